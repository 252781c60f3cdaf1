using Engine.Threading;

namespace Vantor.FidgetCube;

/// <summary>
/// The cube's meshes by name, shaped once a run (kept as templates, about a fifth of a megabyte) and shared by the
/// controls that look alike; the wells under the round controls are named after their radius.
/// </summary>
public static class FidgetCubeMeshes
{
    // the body first: the build asks for it first
    static readonly (string name, Func<Mesh> shape)[] s_list =
    [
        ("body", () => RoundedBoxMesh.Create(1f, 0.14f, 5)),
        ("plate", () => FidgetMeshes.Plate(new Vector2(0.72f, 0.72f), 0.12f, 0.03f)),
        ("button cap", () => FidgetMeshes.Disc(0.075f, 0.055f, 0.02f)),
        ("switch base", () => FidgetMeshes.Plate(new Vector2(0.44f, 0.2f), 0.1f, 0.03f)),
        ("switch stick", () => PrimitiveMeshes.Capsule(0.022f, 0.14f, 16, 10)),
        ("switch knob", () => PrimitiveMeshes.Sphere(0.042f, 20, 12)),
        ("switch mark", () => FidgetMeshes.Disc(0.022f, 0.012f, 0.005f)),
        ("dial knob", () => FidgetMeshes.KnurledDisc(0.16f, 0.055f)),
        ("dial notch", () => PrimitiveMeshes.Capsule(0.014f, 0.09f, 12, 8)),
        ("gear wheel", () => FidgetMeshes.Gear(0.15f, 0.025f, 12, 0.05f)),
        ("gear hub", () => FidgetMeshes.Disc(0.045f, 0.07f, 0.02f)),
        ("gear spoke", () => PrimitiveMeshes.Capsule(0.012f, 0.16f, 10, 6)),
        ("ball socket", () => PrimitiveMeshes.Torus(0.11f, 0.022f, 36, 12)),
        ("ball shell", () => PrimitiveMeshes.Sphere(0.1f, 32, 18)),
        ("disc top", () => FidgetMeshes.Disc(0.17f, 0.045f, 0.018f)),
        ("disc nub", () => PrimitiveMeshes.Sphere(0.045f, 20, 12)),
        ("well 0.095", () => FidgetMeshes.Disc(0.095f, 0.012f, 0.004f)),
        ("well 0.19", () => FidgetMeshes.Disc(0.19f, 0.012f, 0.004f)),
        ("well 0.17", () => FidgetMeshes.Disc(0.17f, 0.012f, 0.004f)),
        ("well 0.2", () => FidgetMeshes.Disc(0.2f, 0.012f, 0.004f)),
    ];

    static readonly Dictionary<string, Func<Mesh>> s_shapes = ByName();

    static Dictionary<string, Func<Mesh>> ByName()
    {
        var shapes = new Dictionary<string, Func<Mesh>>(s_list.Length);
        foreach (var (name, shape) in s_list) shapes[name] = shape;
        return shapes;
    }

    /// <summary>The scene's copy of the named mesh.</summary>
    public static Mesh Get(string name) => MeshCache.Get(Key(name), s_shapes[name]);

    static string Key(string name) => "fidget cube/" + name;

    /// <summary>Shapes those not kept yet, side by side (pure geometry: any thread; the hub's warm-up).</summary>
    public static void ShapeAll()
    {
        var parts = ShapeParts();
        SideBySide.For(parts.Length, i => parts[i]());
    }

    /// <summary>
    /// The shaping of each mesh not kept yet, one part a mesh (pure geometry),
    /// for a build to hand to workers beside it (<see cref="SideWork"/>). A loop over the table itself had its generic
    /// code compiled at first use on a worker, which the opening then waited for.
    /// </summary>
    public static Action[] ShapeParts()
    {
        var parts = new List<Action>(s_list.Length);
        foreach (var (name, shape) in s_list)
        {
            string key = Key(name);
            if (!MeshCache.Contains(key)) parts.Add(() => MeshCache.Template(key, shape));
        }
        return parts.ToArray();
    }
}
