namespace Engine;

/// <summary>
/// The compiled variants of the mesh and geometry shaders, each made on first use: lit or not, no, hard or soft
/// shadows, fog or not, cut-out or not. Each keeps its uniform locations and what this pass already set in it.
/// </summary>
internal static class GpuShaderVariants
{
    public sealed class Mesh
    {
        public readonly GpuProgram program;
        public readonly int mvp, model, normal, color, st, flip, surface, emission, cutoff, opaque, shadow;
        /// <summary>Set once per camera pass: the light, ambient, fog and shadow map.</summary>
        public bool frameSet;
        /// <summary>The material whose values the program holds (null: unknown).</summary>
        public Material? lastMaterial;

        public Mesh(GpuProgram p)
        {
            program = p;
            mvp = p.Loc("mvp"); model = p.Loc("matModel"); normal = p.Loc("matNormal"); color = p.Loc("colDiffuse");
            st = p.Loc("texST"); flip = p.Loc("flipFacing"); surface = p.Loc("surface"); emission = p.Loc("emission");
            cutoff = p.Loc("cutoff"); opaque = p.Loc("opaque"); shadow = p.Loc("shadowParams");
        }
    }

    public sealed class Dynamic
    {
        public readonly GpuProgram program;
        public readonly int color, cutoff;
        public bool frameSet;

        public Dynamic(GpuProgram p) { program = p; color = p.Loc("colDiffuse"); cutoff = p.Loc("cutoff"); }
    }

    static readonly Mesh?[] s_mesh = new Mesh?[96];
    static readonly Dynamic?[] s_dynamic = new Dynamic?[2];

    /// <summary>
    /// The mesh program for these parts; <paramref name="shadow"/> is 0 none, 1 hard, 2 soft; <paramref name="shine"/>
    /// is a highlight or rim (a matte surface skips their maths); <paramref name="textured"/> is false for a plain colour
    /// (no picture to look up for every pixel).
    /// </summary>
    public static Mesh ForMesh(bool lit, int shadow, bool fog, bool cutout, bool shine = true, bool textured = true)
    {
        if (!lit) { shadow = 0; shine = false; }
        int key = (lit ? 1 : 0) + shadow * 2 + (fog ? 6 : 0) + (cutout ? 12 : 0) + (shine ? 24 : 0) + (textured ? 48 : 0);
        return s_mesh[key] ??= new Mesh(new GpuProgram($"mesh {key}", GpuShaderSources.MeshVertex(shadow),
            GpuShaderSources.MeshFragment(lit, shadow, fog, cutout, shine, textured)));
    }

    public static Dynamic ForDynamic(bool fog)
        => s_dynamic[fog ? 1 : 0] ??= new Dynamic(new GpuProgram(fog ? "sprite fog" : "sprite", GpuShaderSources.DynamicVertex, GpuShaderSources.DynamicFragment(fog)));

    /// <summary>A new camera pass: every program's per-pass values are to be set again.</summary>
    public static void BeginPass()
    {
        foreach (var m in s_mesh) if (m is not null) { m.frameSet = false; m.lastMaterial = null; }
        foreach (var d in s_dynamic) if (d is not null) d.frameSet = false;
    }

    public static void UnloadAll()
    {
        for (int i = 0; i < s_mesh.Length; i++) { s_mesh[i]?.program.Unload(); s_mesh[i] = null; }
        for (int i = 0; i < s_dynamic.Length; i++) { s_dynamic[i]?.program.Unload(); s_dynamic[i] = null; }
    }
}
