namespace Vantor.Games.CutGrass;

/// <summary>
/// A square tuft of long grass as one mesh: thin three-sided blades on a jittered grid, leaning every which way,
/// dark green at the root and sunlit at the tip through their vertex colours.
/// </summary>
public static class GrassTuftMesh
{
    static readonly Color Root = Color.Hex("#2E9E3E"), Tip = Color.Hex("#9BF07A");

    public static Mesh Create(int perSide, int seed = 3)
    {
        var rng = new System.Random(seed);
        float R() => (float)rng.NextDouble();
        var mb = new MeshBuilder();
        float cell = 0.9f / perSide;
        for (int i = 0; i < perSide; i++)
            for (int j = 0; j < perSide; j++)
            {
                var at = new Vector3(-0.45f + (i + 0.2f + 0.6f * R()) * cell, 0f, -0.45f + (j + 0.2f + 0.6f * R()) * cell);
                float height = 0.22f + 0.16f * R(), width = 0.035f + 0.02f * R(), turn = R() * MathF.PI * 2f;
                var lean = new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn)) * (0.05f + 0.07f * R());
                var tip = at + new Vector3(0f, height, 0f) + lean;
                var tint = Color.Lerp(Tip, Color.Hex("#C4F58C"), R() * 0.5f);
                for (int k = 0; k < 3; k++)
                {
                    float a0 = turn + k * MathF.PI * 2f / 3f, a1 = a0 + MathF.PI * 2f / 3f;
                    var p0 = at + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * width;
                    var p1 = at + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * width;
                    var n = Vector3.Normalize(Vector3.Cross(p1 - p0, tip - p0));
                    if (Vector3.Dot(n, (p0 + p1) / 2f - at) < 0f) n = -n;
                    n = Vector3.Normalize(n + Vector3.UnitY * 0.6f);
                    mb.Triangle(mb.Vertex(p0, n, Vector2.Zero, Root), mb.Vertex(p1, n, Vector2.Zero, Root), mb.Vertex(tip, n, Vector2.One, tint));
                }
            }
        return mb.ToMesh("Grass Tuft");
    }
}
