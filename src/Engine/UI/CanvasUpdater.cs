namespace Engine.UI;

/// <summary>
/// Once a frame, just before drawing (and again before pointer input is handled): places the root canvases,
/// brings every rectangle in step with its parent, runs the layouts that changed and builds the draw lists.
/// </summary>
internal static class CanvasUpdater
{
    static bool s_hooked;
    static readonly List<Canvas> s_layers = new();
    static int s_preparedFrame = -1;

    public static void EnsureHooked()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.PreRender.Add(OnPreRender, 100);
        FrameHooks.Reset.Add(() => { s_layers.Clear(); s_preparedFrame = -1; });
    }

    static void OnPreRender()
    {
        PrepareAll(true);
        BuildAll();
    }

    /// <summary>Layout and placement for every canvas; without <paramref name="force"/> only once a frame.</summary>
    public static void PrepareAll(bool force)
    {
        if (!force && s_preparedFrame == Time.frameCount) return;
        s_preparedFrame = Time.frameCount;
        var all = Canvas.s_enabled;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            try { Prepare(c); } catch (Exception e) { Debug.LogException(e, c); }
        }
    }

    static void Prepare(Canvas c)
    {
        // a canvas faded out whole and letting taps through (a screen kept behind another, like the hub behind a
        // game) shows nothing and answers nothing: its rectangles and layouts wait until it is shown again
        if (HiddenWhole(c)) { c.layoutDirty = true; return; }
        c.PlaceRoot();
        if (c.transform is not RectTransform root) return;
        int hash = 17;
        SyncWalk(root, ref hash);
        if (hash != c.structureHash) { c.structureHash = hash; c.layoutDirty = true; }
        if (c.layoutDirty)
        {
            c.layoutDirty = false;
            LayoutRebuilder.RebuildTree(root);
        }
    }

    static bool HiddenWhole(Canvas c)
    {
        var comps = c.gameObject.AllComponents;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { enabled: true, destroyed: false } g && g.alpha <= 0.001f && !g.blocksRaycasts) return true;
        return false;
    }

    /// <summary>Brings rectangles in step and hashes which objects are active, in order (layout depends on both).</summary>
    static void SyncWalk(RectTransform rt, ref int hash)
    {
        rt.SyncSelf();
        var ch = rt.children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (ch[i] is not RectTransform c) continue;
            if (!c.gameObject.activeInHierarchy) continue;
            hash = hash * 31 + c.GetInstanceID();
            SyncWalk(c, ref hash);
        }
    }

    public static void BuildAll()
    {
        var all = Canvas.s_enabled;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c || !c.isLayer) continue;
            try { CanvasBuilder.Build(c); } catch (Exception e) { Debug.LogException(e, c); }
        }
    }

    /// <summary>Every canvas that draws as its own layer, in event order (topmost first).</summary>
    public static List<Canvas> LayersTopFirst()
    {
        s_layers.Clear();
        var all = Canvas.s_enabled;
        for (int i = 0; i < all.Count; i++) if (all[i] && all[i].isLayer) s_layers.Add(all[i]);
        s_layers.Sort(s_compare);
        return s_layers;
    }

    static readonly Comparison<Canvas> s_compare = CompareTopFirst;

    static int CompareTopFirst(Canvas a, Canvas b)
    {
        // overlays draw over every camera; among cameras the deeper one draws later
        var ca = a.EffectiveCamera(); var cb = b.EffectiveCamera();
        int ka = ca is null ? 1 : 0, kb = cb is null ? 1 : 0;
        if (ka != kb) return kb.CompareTo(ka);
        if (ca is not null && cb is not null && ca.depth != cb.depth) return cb.depth.CompareTo(ca.depth);
        int so = b.sortingOrder.CompareTo(a.sortingOrder);
        if (so != 0) return so;
        return Canvas.s_enabled.IndexOf(b).CompareTo(Canvas.s_enabled.IndexOf(a));
    }
}
