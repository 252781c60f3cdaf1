/*
 * Shows a name each time a level finishes loading: Start subscribes to the event, OnLoaded looks
 * up the active level, and OnDestroy unsubscribes the same method.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>The name of the picture being coloured, over the picture card.</summary>
public sealed class PictureTitle : Component
{
    public Text? label;
    public Dictionary<string, string> names = new(StringComparer.Ordinal);

    protected override void Start()
    {
        if (GameEventManager.Exists()) GameEventManager.Instance!.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLoaded);
    }

    void OnLoaded(string eventId, object[] data)
    {
        var level = GameManager.Exists() ? GameManager.Instance!.ActiveLevelData : null;
        if (label is null || level is null) return;
        // The names table wins, by exact, case-sensitive id; a level missing from it shows its own
        // GetName.
        label.text = names.TryGetValue(level.id, out var n) ? n : level.GetName;
    }

    protected override void OnDestroy()
    {
        if (GameEventManager.Exists()) GameEventManager.Instance!.UnRegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLoaded);
    }
}
