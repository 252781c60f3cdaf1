using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// Keeps a panel inside the screen's safe area. The top edge takes the safe area's lower inset and the bottom
/// edge its upper one, as the phone layout did; on the desktop the safe area is the whole screen, so both are 0.
/// </summary>
public sealed class AdjustRectTransformForSafeArea : Component
{
    /// <summary>The safe area in screen pixels (y from the bottom); the whole screen unless a platform says otherwise.</summary>
    public Rect? safeArea;

    protected override void Start()
    {
        var rt = (RectTransform)transform;
        var area = safeArea ?? new Rect(0, 0, Screen.width, Screen.height);
        float f = GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor ?? 1f;
        if (f <= 0f) f = 1f;
        rt.offsetMax = new Vector2(rt.offsetMax.X, -area.yMin / f);
        rt.offsetMin = new Vector2(rt.offsetMin.X, (Screen.height - area.yMax) / f);
    }
}
