namespace Vantor.CutGrass2;

/// <summary>
/// A part of a lawn's grid where no blade grows (a pond, a flower bed, a shed's floor): a box or an ellipse over
/// x and z in the lawn's local space. Blades and their capsules both skip the grid points inside it.
/// </summary>
[Serializable]
public struct LawnHole
{
    public Vector2 min, max;
    public bool round;

    public LawnHole(Vector2 min, Vector2 max, bool round = false)
    {
        this.min = min;
        this.max = max;
        this.round = round;
    }

    public static LawnHole Box(float x0, float z0, float x1, float z1) => new(new Vector2(x0, z0), new Vector2(x1, z1));
    public static LawnHole Ellipse(float cx, float cz, float rx, float rz) => new(new Vector2(cx - rx, cz - rz), new Vector2(cx + rx, cz + rz), true);

    public readonly bool Contains(float x, float z)
    {
        if (x < min.X || x > max.X || z < min.Y || z > max.Y) return false;
        if (!round) return true;
        var c = (min + max) * 0.5f;
        var r = (max - min) * 0.5f;
        float dx = (x - c.X) / r.X, dz = (z - c.Y) / r.Y;
        return dx * dx + dz * dz <= 1f;
    }

    // a plain array: read through a list interface, each grid point's test called the array's generic helpers,
    // compiled on the spot at every first visit
    public static bool AnyContains(LawnHole[]? holes, float x, float z)
    {
        if (holes is null) return false;
        for (int i = 0; i < holes.Length; i++) if (holes[i].Contains(x, z)) return true;
        return false;
    }
}
