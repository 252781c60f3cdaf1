namespace Engine;

/// <summary>
/// What the shadow map was last drawn from: each caster with its mesh version and placement, and the light's
/// projection. When nothing of it changed, the map still holds the right picture and the frame skips the pass.
/// </summary>
internal static class ShadowCasters
{
    struct Entry
    {
        public MeshRenderer renderer;
        public Mesh mesh;
        public int version;
        public ShadowCastingMode mode;
        public Matrix4x4 model;
    }

    static Entry[] s_last = new Entry[256];
    static int s_count = -1;
    static Matrix4x4 s_lightVP;

    /// <summary>True when the casters and the light match the last drawn map; otherwise remembers them for next time.</summary>
    public static bool Unchanged(List<MeshRenderer> casters, in Matrix4x4 lightVP)
    {
        bool same = s_count == casters.Count && s_lightVP == lightVP;
        if (s_last.Length < casters.Count) { Array.Resize(ref s_last, casters.Count * 2); same = false; }
        for (int i = 0; i < casters.Count; i++)
        {
            var r = casters[i];
            var mesh = r.GpuMesh!;
            var model = r.transform.localToWorldMatrix;
            ref var e = ref s_last[i];
            if (same && (!ReferenceEquals(e.renderer, r) || !ReferenceEquals(e.mesh, mesh) || e.version != mesh.version
                         || e.mode != r.shadowCastingMode || e.model != model)) same = false;
            e.renderer = r; e.mesh = mesh; e.version = mesh.version; e.mode = r.shadowCastingMode; e.model = model;
        }
        for (int i = casters.Count; i < Math.Max(0, s_count); i++) s_last[i] = default;
        s_count = casters.Count;
        s_lightVP = lightVP;
        return same;
    }

    /// <summary>The map was freed or remade: the next frame draws it again.</summary>
    public static void Forget()
    {
        Array.Clear(s_last);
        s_count = -1;
    }
}
