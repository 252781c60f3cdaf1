using Engine.UI;

namespace Vantor;

/// <summary>
/// Tells the icon loader which slots of the hub's list are near its view (within a screen of it), after the list has
/// moved each frame, so an icon past the first screen is decoded as the player scrolls towards it rather than with all
/// the others once the hub is idle.
/// </summary>
public sealed class HubIconWindow : Component
{
    public RectTransform? viewport;
    public GameSlot[] slots = Array.Empty<GameSlot>();
    readonly Vector3[] _corners = new Vector3[4];
    Action? _watch;

    protected override void Awake() => HubIconLoader.WatchedByView(true);

    protected override void OnDestroy() => HubIconLoader.WatchedByView(false);

    // after the components' LateUpdate, where the list moves: a slot scrolled on screen this frame is seen before it is drawn
    protected override void OnEnable() => FrameHooks.LateUpdate.Add(_watch ??= Watch);

    protected override void OnDisable() { if (_watch is not null) FrameHooks.LateUpdate.Remove(_watch); }

    // what the last look saw: nothing is looked at again until the list moves, an icon starts waiting or the hub idles
    float _lastTop = float.NaN;
    int _lastWaiting = -1;
    bool _lastIdled;

    void Watch()
    {
        // the hub stays loaded under a game, which nothing scrolls
        if (HubIconLoader.waitingForView == 0 || GameFlow.isCounterPlayingTime || viewport is null || !viewport || slots.Length == 0) return;
        ((RectTransform)slots[0].transform).GetWorldCorners(_corners);
        float listTop = _corners[1].y;
        if (listTop == _lastTop && HubIconLoader.waitingForView == _lastWaiting && HubIconLoader.hubIdledOnce == _lastIdled) return;
        viewport.GetWorldCorners(_corners);
        float bottom = _corners[0].y, top = _corners[1].y, reach = top - bottom;
        foreach (var slot in slots)
        {
            if (!slot || !slot.gameObject.activeInHierarchy || slot.gameIcon?.sprite is not { } icon) continue;
            ((RectTransform)slot.transform).GetWorldCorners(_corners);
            float low = _corners[0].y, high = _corners[1].y;
            bool onScreen = high > bottom && low < top;
            if (onScreen || (high > bottom - reach && low < top + reach)) HubIconLoader.Near(icon, onScreen);
        }
        (_lastTop, _lastWaiting, _lastIdled) = (listTop, HubIconLoader.waitingForView, HubIconLoader.hubIdledOnce);
    }
}
