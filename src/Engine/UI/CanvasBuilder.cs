namespace Engine.UI;

/// <summary>Walks a canvas in hierarchy order and writes what it shows into its draw list.</summary>
internal static class CanvasBuilder
{
    public static void Build(Canvas canvas)
    {
        var list = canvas.drawList;
        list.Clear();
        var root = canvas.transform;
        Visit(canvas, root, list, 1f, false, default, true);
        list.Close();
        if (list.batches.Count > 0 && list.batches[^1].count == 0) list.batches.RemoveAt(list.batches.Count - 1);
    }

    static void Visit(Canvas canvas, Transform t, CanvasDrawList list, float alpha, bool clipped, Rect clip, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        Graphic? graphic = null;
        RectMask2D? mask = null;
        var comps = go.AllComponents;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            switch (c)
            {
                case Canvas nested when !isRoot && nested.isActiveAndEnabled && nested.overrideSorting: return;
                case CanvasGroup g when g.enabled: alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha; break;
                case Graphic gr when gr.enabled && graphic is null: graphic = gr; break;
                case RectMask2D m when m.enabled: mask = m; break;
            }
        }
        if (alpha <= 0.001f) return;
        if (graphic is not null && !(mask is Mask mk && !mk.showMaskGraphic))
            Emit(canvas, graphic, list, alpha, clipped, clip);
        if (mask is not null)
        {
            var r = ClipRect(canvas, mask);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
            if (clip.width <= 0 || clip.height <= 0) return;
        }
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) Visit(canvas, ch[i], list, alpha, clipped, clip, false);
    }

    internal static Rect ClipRect(Canvas canvas, RectMask2D mask)
    {
        var lr = mask.LocalClip();
        var m = mask.transform.localToWorldMatrix;
        var p = canvas.projector;
        var a = p.ToScreen(Vector3.Transform(new Vector3(lr.xMin, lr.yMin, 0), m));
        var b = p.ToScreen(Vector3.Transform(new Vector3(lr.xMax, lr.yMax, 0), m));
        var c = p.ToScreen(Vector3.Transform(new Vector3(lr.xMin, lr.yMax, 0), m));
        var d = p.ToScreen(Vector3.Transform(new Vector3(lr.xMax, lr.yMin, 0), m));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    static void Emit(Canvas canvas, Graphic g, CanvasDrawList list, float alpha, bool clipped, Rect clip)
    {
        if (g.transform is not RectTransform) return;
        var tint = g.drawTint * g.canvasRenderer.GetColor();
        tint.a *= alpha;
        if (tint.a <= 0.001f || g.canvasRenderer.cull) return;
        var mesh = g.GetMesh();
        int n = mesh.currentIndexCount;
        if (n == 0) return;
        var tex = g.mainTexture ?? Texture2D.whiteTexture;
        list.Use(tex, clipped, clip, g.material as UIMaterial);
        list.Ensure(n);
        int mark = list.vertCount;
        var m = g.transform.localToWorldMatrix;
        var proj = canvas.projector;
        var verts = mesh.verts;
        var idx = mesh.indices;
        var dst = list.verts;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float tr = tint.r, tg = tint.g, tb = tint.b, ta = tint.a;
        int k = mark;
        for (int i = 0; i < n; i++)
        {
            ref var v = ref verts[idx[i]];
            var s = proj.ToScreen(Vector3.Transform(v.position, m));
            if (s.X < minX) minX = s.X; if (s.X > maxX) maxX = s.X;
            if (s.Y < minY) minY = s.Y; if (s.Y > maxY) maxY = s.Y;
            var c = v.color;
            dst[k++] = new UIVertex(new Vector3(s, 0f),
                new Color32(Mul(c.r, tr), Mul(c.g, tg), Mul(c.b, tb), Mul(c.a, ta)), v.uv0, v.uv1);
        }
        list.vertCount = k;
        if (clipped && (maxX <= clip.xMin || minX >= clip.xMax || maxY <= clip.yMin || minY >= clip.yMax)) list.Rewind(mark);
        else if (maxX < 0 || minX > Screen.width || maxY < 0 || minY > Screen.height) list.Rewind(mark);
        var b = list.batches[^1];
        b.count = list.vertCount - b.start;
        list.batches[^1] = b;
    }

    static byte Mul(byte a, float f)
    {
        int v = (int)(a * f + 0.5f);
        return (byte)(v < 0 ? 0 : v > 255 ? 255 : v);
    }

    // ----- pointer hits -----

    /// <summary>Adds every raycast target under the screen point, in draw order (deepest last).</summary>
    public static void Raycast(Canvas canvas, Vector2 screen, List<RaycastResult> results)
    {
        var cam = canvas.EffectiveCamera();
        int depth = 0;
        Hit(canvas, cam, canvas.transform, screen, results, true, false, default, true, ref depth);
    }

    static void Hit(Canvas canvas, Camera? cam, Transform t, Vector2 screen, List<RaycastResult> results,
        bool blocks, bool clipped, Rect clip, bool isRoot, ref int depth)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        Graphic? graphic = null;
        RectMask2D? mask = null;
        var comps = go.AllComponents;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            switch (c)
            {
                case Canvas nested when !isRoot && nested.isActiveAndEnabled && nested.overrideSorting: return;
                case CanvasGroup g when g.enabled: blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts; break;
                case Graphic gr when gr.enabled && graphic is null: graphic = gr; break;
                case RectMask2D m when m.enabled: mask = m; break;
            }
        }
        depth++;
        bool inside = !clipped || clip.Contains(screen);
        if (graphic is not null && blocks && inside && graphic.raycastTarget && graphic.transform is RectTransform && !graphic.canvasRenderer.cull && graphic.Raycast(screen, cam))
        {
            results.Add(new RaycastResult
            {
                gameObject = go, graphic = graphic, canvas = canvas, depth = depth, sortingOrder = canvas.sortingOrder,
                screenPosition = screen, worldPosition = graphic.transform.position, isValid = true,
            });
        }
        if (mask is not null)
        {
            var r = ClipRect(canvas, mask);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
            if (!clip.Contains(screen)) return;
        }
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) Hit(canvas, cam, ch[i], screen, results, blocks, clipped, clip, false, ref depth);
    }
}
