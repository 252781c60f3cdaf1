namespace Engine.UI;

/// <summary>Reads the layout sizes of a rectangle from the layout elements on it (the highest priority wins).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 3, 0f);
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, 0, 0f), Get(rect, 1, 0f));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, 3, 0f), Get(rect, 4, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 2, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 5, 0f);

    static float Get(RectTransform rect, int prop, float fallback)
    {
        if (rect is null) return fallback;
        float value = fallback;
        int best = int.MinValue;
        var comps = rect.gameObject.AllComponents;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].isActiveAndEnabled) continue;
            int pr = e.layoutPriority;
            if (pr < best) continue;
            float v = prop switch
            {
                0 => e.minWidth, 1 => e.preferredWidth, 2 => e.flexibleWidth,
                3 => e.minHeight, 4 => e.preferredHeight, _ => e.flexibleHeight,
            };
            if (v < 0f) continue;
            if (pr > best) { best = pr; value = v; }
            else if (v > value) value = v;
        }
        return value;
    }
}
