using Engine.Art;
using Vantor.Kit;

namespace App.Tests.shell.kit;

/// <summary>
/// A polygon field answers every point exactly as the plain polygon distance does (bit for bit, sign included):
/// at pixel centres, where its row crossings are used, at tile centres and odd points between rows, and off its
/// squares, for shapes with many edges (a heart), sharp points (a star) and a concave notch.
/// </summary>
public sealed class PolygonFieldTests
{
    public static TheoryData<string> Shapes => new() { "heart", "star", "notch" };

    static Vector2[] Shape(string name) => name switch
    {
        "heart" => Sdf.HeartPoints(new Vector2(86, 222), 46),
        "star" => Sdf.StarPoints(new Vector2(150, 300), 30, 13),
        _ => new[] { new Vector2(10, 10), new Vector2(90, 12), new Vector2(88, 70), new Vector2(50, 30.5f), new Vector2(14, 72) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void It_gives_the_very_distance_of_the_plain_polygon(string name)
    {
        var pts = Shape(name);
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        // the field covers the shape and a margin; points are asked well beyond it too
        var field = new PolygonField(pts, min - new Vector2(20), max + new Vector2(20));
        var rng = new System.Random(7);
        int asked = 0, inside = 0;
        void Check(Vector2 p)
        {
            float want = Sdf.Polygon(p, pts), got = field.Distance(p);
            Assert.True(BitConverter.SingleToInt32Bits(want) == BitConverter.SingleToInt32Bits(got), $"{name} at ({p.X:R}, {p.Y:R}): {got:R} for {want:R}");
            asked++;
            if (want < 0) inside++;
        }
        for (float y = min.Y - 40; y < max.Y + 40; y++)
            for (float x = min.X - 40; x < max.X + 40; x++)
            {
                Check(new Vector2(x + 0.5f, y + 0.5f));
                Check(new Vector2(x, y));
                Check(new Vector2(x + (float)rng.NextDouble(), y + (float)rng.NextDouble()));
            }
        // on the polygon's own corners and edges' middles
        for (int i = 0; i < pts.Length; i++) { Check(pts[i]); Check((pts[i] + pts[(i + 1) % pts.Length]) * 0.5f); }
        Assert.True(inside > asked / 20, $"{name}: only {inside} of {asked} points inside");
    }
}
