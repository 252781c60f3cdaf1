namespace Vantor.Games.Darts;

/// <summary>
/// The dart's parts, turned on a lathe around the z axis (the point forward, at +z), and its four flights.
/// Built once a run; every dart shares them.
/// </summary>
public static class DartMeshes
{
    public const float TipZ = 0.24f, TailZ = -0.22f;
    static Mesh? s_dart;

    /// <summary>The whole dart in four parts, one per material: the steel point, the barrel, the shaft and the flights.</summary>
    public static Mesh Dart()
    {
        if (s_dart is not null && s_dart) return s_dart;
        var b = new MeshBuilder();
        b.BeginSubMesh(0);
        Lathe(b, new[] { (0.115f, 0.0085f), (0.12f, 0.006f), (0.2f, 0.0035f), (0.235f, 0.0015f), (TipZ, 0f) });
        b.BeginSubMesh(1);
        Lathe(b, new[]
        {
            (-0.045f, 0f), (-0.045f, 0.011f), (-0.03f, 0.019f), (-0.01f, 0.022f), (0.03f, 0.0225f), (0.07f, 0.021f), (0.1f, 0.016f), (0.115f, 0.0095f), (0.116f, 0f),
        });
        b.BeginSubMesh(2);
        Lathe(b, new[] { (-0.2f, 0f), (-0.2f, 0.0095f), (-0.19f, 0.011f), (-0.05f, 0.0085f), (-0.04f, 0.0105f), (-0.035f, 0f) });
        b.BeginSubMesh(3);
        Flights(b);
        s_dart = b.ToMesh("Dart");
        return s_dart;
    }

    static void Lathe(MeshBuilder b, (float z, float r)[] profile, int segments = 20)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (z0, r0) = profile[i];
            var (z1, r1) = profile[i + 1];
            // the outward normal of this band of the profile
            var slope = Vector2.Normalize(new Vector2(z1 - z0, r1 - r0));
            var n2 = new Vector2(-slope.Y, slope.X);
            for (int k = 0; k < segments; k++)
            {
                float a0 = k * MathF.Tau / segments, a1 = (k + 1) * MathF.Tau / segments;
                Vector3 Ring(float a, float r, float z) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
                Vector3 Normal(float a) => new(MathF.Cos(a) * n2.Y, MathF.Sin(a) * n2.Y, n2.X);
                int v0 = b.Vertex(Ring(a0, r0, z0), Normal(a0), new Vector2(k / (float)segments, i / (float)profile.Length));
                int v1 = b.Vertex(Ring(a1, r0, z0), Normal(a1), new Vector2((k + 1f) / segments, i / (float)profile.Length));
                int v2 = b.Vertex(Ring(a1, r1, z1), Normal(a1), new Vector2((k + 1f) / segments, (i + 1f) / profile.Length));
                int v3 = b.Vertex(Ring(a0, r1, z1), Normal(a0), new Vector2(k / (float)segments, (i + 1f) / profile.Length));
                b.Quad(v0, v1, v2, v3);
            }
        }
    }

    /// <summary>Four fins at right angles along the shaft's end, seen from both sides.</summary>
    static void Flights(MeshBuilder b)
    {
        // the fin's outline in (distance from the shaft, z); the v of its picture runs from the leading to the trailing edge
        (float r, float z)[] fin = { (0.008f, -0.1f), (0.062f, -0.15f), (0.062f, -0.222f), (0.008f, -0.21f) };
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2f + MathF.PI / 4f;
            var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var normal = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
            foreach (float side in new[] { 1f, -1f })
            {
                var idx = new int[fin.Length];
                for (int i = 0; i < fin.Length; i++)
                {
                    var (r, z) = fin[i];
                    var pos = radial * r + new Vector3(0, 0, z) + normal * (side * 0.0006f);
                    idx[i] = b.Vertex(pos, normal * side, new Vector2(r / 0.062f, (-0.1f - z) / 0.122f));
                }
                b.Quad(idx[0], idx[1], idx[2], idx[3]);
            }
        }
    }
}
