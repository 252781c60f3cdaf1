namespace Engine;

/// <summary>The enabled renderers on active objects, for the cameras to walk each frame.</summary>
internal static class RendererRegistry
{
    static readonly List<Renderer> s_list = new(256);

    public static List<Renderer> All => s_list;

    public static void Add(Renderer r)
    {
        if (r.rendererSlot >= 0) return;
        r.rendererSlot = s_list.Count;
        s_list.Add(r);
    }

    public static void Remove(Renderer r)
    {
        int i = r.rendererSlot;
        if (i < 0 || i >= s_list.Count || !ReferenceEquals(s_list[i], r)) { r.rendererSlot = -1; return; }
        var last = s_list[^1];
        s_list[i] = last;
        last.rendererSlot = i;
        s_list.RemoveAt(s_list.Count - 1);
        r.rendererSlot = -1;
    }

    static RendererRegistry() => FrameHooks.Reset.Add(() => { foreach (var r in s_list) r.rendererSlot = -1; s_list.Clear(); });
}
