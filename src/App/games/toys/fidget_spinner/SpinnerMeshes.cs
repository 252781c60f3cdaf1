namespace Vantor.Games.Spinner;

/// <summary>The spinner's meshes, shaped once a visit and shared by its parts: its body, the bearing rings and races, and the hub cap.</summary>
public static class SpinnerMeshes
{
    static readonly (string key, Func<Mesh> shape)[] s_all =
    {
        ("spinner/body", SpinnerShape.Body),
        ("spinner/ring", () => PrimitiveMeshes.Torus(SpinnerShape.BearingRadius * 0.82f, SpinnerShape.BearingRadius * 0.2f, 40, 14)),
        // a shallow dome, not a flat disc: a flat face straight at the camera never turns the highlight its way
        ("spinner/race", () => PrimitiveMeshes.Sphere(SpinnerShape.BearingRadius * 0.7f, 20, 8)),
        ("spinner/cap", () => FidgetMeshes.Disc(SpinnerShape.BearingRadius * 0.62f, 0.1f, 0.035f)),
    };

    public static Mesh Body => Get(0);
    public static Mesh Ring => Get(1);
    public static Mesh Race => Get(2);
    public static Mesh Cap => Get(3);

    static Mesh Get(int i) => MeshCache.Shared(s_all[i].key, s_all[i].shape);

    /// <summary>Adds the shaping of each of them, for the scene being built (pure geometry: any thread).</summary>
    public static void AddShaping(List<Action> parts)
    {
        foreach (var (key, shape) in s_all) parts.Add(() => MeshCache.Shared(key, shape));
    }
}
