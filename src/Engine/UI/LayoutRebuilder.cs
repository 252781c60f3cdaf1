namespace Engine.UI;

/// <summary>
/// Runs layout passes: first every element works out its horizontal sizes (children before parents) and
/// the controllers set widths (parents before children), then the same for heights, since heights may
/// depend on widths (wrapped text). Canvases run a pass just before drawing whenever something changed.
/// </summary>
public static class LayoutRebuilder
{
    static int s_running;

    /// <summary>Lays out <paramref name="layoutRoot"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null || !layoutRoot) return;
        layoutRoot.Sync();
        RebuildTree(layoutRoot);
    }

    /// <summary>Asks for a layout pass before the next drawing, when this rectangle takes part in a layout.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (s_running > 0 || rect is null || rect.destroyed) return;
        bool relevant = HasController(rect) || (rect.parent is RectTransform p && HasController(p));
        if (!relevant) return;
        Canvas? top = null;
        for (Transform? t = rect; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null) top = c;
        }
        if (top is not null) top.layoutDirty = true;
    }

    static bool HasController(RectTransform rt)
    {
        var comps = rt.gameObject.AllComponents;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController && comps[i].enabled) return true;
        return false;
    }

    internal static void RebuildTree(RectTransform root)
    {
        s_running++;
        try
        {
            Calculate(root, 0);
            Control(root, 0);
            Calculate(root, 1);
            Control(root, 1);
        }
        finally { s_running--; }
    }

    static void Calculate(RectTransform rt, int axis)
    {
        var ch = rt.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform c && c.gameObject.activeInHierarchy) Calculate(c, axis);
        var comps = rt.gameObject.AllComponents;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].isActiveAndEnabled) continue;
            try { if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical(); }
            catch (Exception ex) { Debug.LogException(ex, comps[i]); }
        }
    }

    static void Control(RectTransform rt, int axis)
    {
        var comps = rt.gameObject.AllComponents;
        // a rectangle sizes itself before it arranges its children
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController lc || !comps[i].isActiveAndEnabled) continue;
                if ((lc is ILayoutSelfController) != (pass == 0)) continue;
                try { if (axis == 0) lc.SetLayoutHorizontal(); else lc.SetLayoutVertical(); }
                catch (Exception ex) { Debug.LogException(ex, comps[i]); }
            }
        var ch = rt.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform c && c.gameObject.activeInHierarchy) Control(c, axis);
    }
}
