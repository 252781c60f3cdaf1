namespace Engine;

/// <summary>
/// Gathers what a camera sees and puts it in drawing order: solid things by queue, then grouped by material
/// and front to back; blended things by queue, sorting layer, order in layer, then back to front.
/// Runs without a window too, so the order can be checked headless.
/// </summary>
internal static class RenderCollector
{
    static readonly Comparison<DrawItem> s_opaque = CompareOpaque;
    static readonly Comparison<DrawItem> s_transparent = CompareTransparent;

    public static void Collect(RenderView view, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        opaque.Clear();
        transparent.Clear();
        var cam = view.camera;
        var all = RendererRegistry.All;
        int frame = Time.frameCount;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.forceRenderingOff || r.destroyed || !cam.SeesLayer(r.gameObject.layer)) continue;
            if (!r.IsDrawable) continue;
            var b = r.bounds;
            if (!view.Visible(b)) continue;
            r.lastDrawnFrame = frame;

            var group = r.sortingGroupCache;
            int layer = r.sortingLayerValue, order = r.sortingOrder, subLayer = 0, subOrder = 0;
            var center = b.center;
            if (group is not null)
            {
                if (group.destroyed || !group.isActiveAndEnabled || !r.transform.IsChildOf(group.transform)) group = r.RefreshSortingGroup();
            }
            if (group is not null)
            {
                subLayer = layer; subOrder = order;
                layer = group.sortingLayerValue; order = group.sortingOrder;
                center = group.transform.position;
            }
            float dist = view.SortDistance(center);

            var item = new DrawItem { renderer = r, layer = layer, order = order, subLayer = subLayer, subOrder = subOrder, distance = dist, id = r.GetInstanceID() };
            if (r is MeshRenderer mr)
            {
                var mesh = mr.GpuMesh;
                if (mesh is null || mesh.vertexCount == 0) continue;
                int subs = mesh.subMeshCount, mats = r.MaterialCount;
                for (int s = 0; s < subs; s++)
                {
                    if (mats > 0 && s >= mats) break;
                    var m = r.MaterialAt(s);
                    item.material = m; item.mesh = mesh; item.subMesh = s; item.kind = DrawKind.Mesh; item.queue = m.renderQueue;
                    (item.transparent ? transparent : opaque).Add(item);
                }
                var outline = r.outlineCache;
                if (outline is not null && outline.isActiveAndEnabled && outline.width > 0f)
                {
                    item.kind = DrawKind.Outline; item.subMesh = -1; item.material = r.MaterialAt(0); item.queue = item.material.renderQueue;
                    (item.transparent ? transparent : opaque).Add(item);
                }
            }
            else
            {
                var m = r.MaterialAt(0);
                item.material = m; item.kind = DrawKind.Dynamic; item.queue = m.renderQueue;
                (item.transparent ? transparent : opaque).Add(item);
            }
        }
        opaque.Sort(s_opaque);
        transparent.Sort(s_transparent);
    }

    static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = ((int)a.kind).CompareTo((int)b.kind);
        if (c != 0) return c;
        // nearest first: what is hidden behind is then rejected by the depth test before it is shaded
        c = a.distance.CompareTo(b.distance);
        if (c != 0) return c;
        c = a.material.GetInstanceID().CompareTo(b.material.GetInstanceID());
        if (c != 0) return c;
        c = a.id.CompareTo(b.id);
        return c != 0 ? c : a.subMesh.CompareTo(b.subMesh);
    }

    static int CompareTransparent(DrawItem a, DrawItem b)
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = a.layer.CompareTo(b.layer);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        if (c != 0) return c;
        c = a.subLayer.CompareTo(b.subLayer);
        if (c != 0) return c;
        c = a.subOrder.CompareTo(b.subOrder);
        if (c != 0) return c;
        c = b.distance.CompareTo(a.distance);
        if (c != 0) return c;
        c = a.id.CompareTo(b.id);
        if (c != 0) return c;
        c = ((int)a.kind).CompareTo((int)b.kind);
        return c != 0 ? c : a.subMesh.CompareTo(b.subMesh);
    }
}
