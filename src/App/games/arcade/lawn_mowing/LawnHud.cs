using Engine.UI;

namespace Vantor.CutGrass2;

/// <summary>The top of the screen during a round: the level pill and the bar of how much lawn is mown.</summary>
public sealed class LawnHud : Component
{
    public Text? levelText;
    public RectTransform? barFill;
    public float barWidth = 560f;
    public GameObject? hint;

    [NonSerialized] int _shownLevel = -1;
    [NonSerialized] float _shownShare = -1f;

    protected override void Update()
    {
        var maps = MapManager.Instance;
        if (maps == null) return;
        int level = MapManager.SavedLevel() + 1;
        if (level != _shownLevel && levelText != null)
        {
            _shownLevel = level;
            levelText.text = "Level " + level;
        }
        // the first drive shows the player has found the controls
        if (hint != null && hint.activeSelf && MoveOnTouch.Instance is { touching: true, enableMovement: true }) hint.SetActive(false);
        var lawn = maps.currentMap?.grassGenerator;
        if (lawn == null || barFill == null) return;
        int total = Math.Max(1, lawn.BladeCount);
        float share = 1f - maps.currentMap!.RemainingGrass / (float)total;
        if (MathF.Abs(share - _shownShare) < 0.002f) return;
        _shownShare = share;
        barFill.sizeDelta = new Vector2(MathF.Max(44f, barWidth * share), barFill.sizeDelta.Y);
    }
}
