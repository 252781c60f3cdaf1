using Vantor;

namespace App.Tests.Games.BalloonPump;

/// <summary>
/// The hose's curve, asked only of the pieces near a point, gives the distance every piece gives wherever a painting
/// looks (so the hose is painted as it was when every pixel asked every piece).
/// </summary>
public sealed class HoseCurveTests
{
    [Theory]
    [InlineData(30f, 60f, 260f, -60f, 440f, 260f, 34f)]
    [InlineData(35f, 65f, 260f, -55f, 436f, 264f, 14f)]
    public void The_hose_curve_is_exact_near_the_curve_and_far_where_the_curve_is(float ax, float ay, float cx, float cy, float bx, float by, float thickness)
    {
        var curve = new HoseCurve(new Vector2(ax, ay), new Vector2(cx, cy), new Vector2(bx, by), thickness, 480, 300);
        var rng = new System.Random(7);
        int near = 0;
        for (int i = 0; i < 20000; i++)
        {
            // over the picture and a margin past it, where a shadow's offset asks
            var p = new Vector2((float)rng.NextDouble() * 640f - 80f, (float)rng.NextDouble() * 460f - 80f);
            float exact = curve.Exact(p), fast = curve.Distance(p);
            if (exact <= HoseCurve.Near) { near++; Assert.Equal(exact, fast); }
            else Assert.True(fast > HoseCurve.Near, $"{p}: {fast} where every piece gives {exact}");
        }
        Assert.True(near > 500, "too few points near the curve to tell");
    }
}
