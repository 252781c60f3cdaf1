/*
 * Builds the dome that the ball's bubbles are drawn with, as a polar grid running from the pole at
 * ring 0 out to the rim. Each vertex is worked out twice, low and high, and the blend shape keeps
 * only the difference. A renderer's weight then slides the bubble between the low bump at 0 and
 * the full dome at 100.
 */
namespace Vantor.Games.BubbleBall;

/// <summary>
/// One bubble of the ball: a low round bump, unit wide, standing on the local xz plane. Blend shape 0 ("Up") lifts
/// it into a tall dome.
/// </summary>
public static class BubbleBallMesh
{
    public const float LowHeight = 0.12f, HighHeight = 0.5f;
    const int Rings = 7, Segments = 18;

    public static Mesh Create()
    {
        int cols = Segments + 1, rows = Rings + 1;
        var rest = new Vector3[cols * rows];
        var normals = new Vector3[rest.Length];
        var up = new Vector3[rest.Length];
        var upN = new Vector3[rest.Length];
        var uv = new Vector2[rest.Length];
        for (int j = 0; j < rows; j++)
        {
            float u = j / (float)Rings;
            float r = 0.5f * MathF.Sin(u * MathF.PI * 0.5f);
            float shape = MathF.Cos(u * MathF.PI * 0.5f);
            for (int i = 0; i < cols; i++)
            {
                float a = i / (float)Segments * MathF.PI * 2f;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                int k = j * cols + i;
                rest[k] = dir * r + new Vector3(0f, LowHeight * shape, 0f);
                var high = dir * r + new Vector3(0f, HighHeight * shape, 0f);
                // The normal of an ellipse: the sideways part scales with the height, the upward
                // part with the half width. The extra 0.05 keeps the rim normal, where shape is 0,
                // from lying flat.
                normals[k] = Vector3.Normalize(dir * (LowHeight * MathF.Sin(u * MathF.PI * 0.5f)) + new Vector3(0f, 0.5f * shape + 0.05f, 0f));
                var highNormal = Vector3.Normalize(dir * (HighHeight * MathF.Sin(u * MathF.PI * 0.5f)) + new Vector3(0f, 0.5f * shape + 0.05f, 0f));
                // Offsets, not positions: 0.5 - 0.12 = 0.38 at the pole and 0 at the rim, so the
                // foot stays put while the bubble rises.
                up[k] = high - rest[k];
                upN[k] = highNormal - normals[k];
                uv[k] = new Vector2(0.5f + dir.X * u * 0.5f, 0.5f + dir.Z * u * 0.5f);
            }
        }
        var tris = new List<int>(Segments * Rings * 6);
        for (int j = 0; j < Rings; j++)
            for (int i = 0; i < Segments; i++)
            {
                // a and b lie on one ring, c and d on the next one out. Swapping two corners of a
                // triangle would turn its face inward.
                int a = j * cols + i, b = a + 1, c = a + cols, d = c + 1;
                tris.Add(a); tris.Add(b); tris.Add(c);
                tris.Add(b); tris.Add(d); tris.Add(c);
            }
        var mesh = new Mesh { name = "Ball Bubble" };
        mesh.vertices = rest;
        mesh.normals = normals;
        mesh.uv = uv;
        mesh.triangles = tris.ToArray();
        mesh.AddBlendShapeFrame("Up", 100f, up, upN);
        mesh.RecalculateBounds();
        return mesh;
    }
}
