/*
 * Tests two parts of the maze on their own, without a level: the ball's colour for a given step,
 * and the nut's dome, which is pushed in by Pop, animated by app steps through two blend shapes
 * and lifted again by Recover.
 */
using Vantor.Game9;

namespace App.Tests.Games.PaintMaze;

/// <summary>The ball's colour steps and the pop-it nut's animation, on bare components.</summary>
public sealed class PaintMazePieceTests : IDisposable
{
    /// <summary>
    /// Engine state is global, so it is reset on both sides of each test.
    /// </summary>
    public PaintMazePieceTests() => EngineHost.ResetEngineState();
    public void Dispose() => EngineHost.ResetEngineState();

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.3f)]
    [InlineData(9, 0.9f)]
    [InlineData(10, 1f)]
    [InlineData(11, 1f)]
    [InlineData(25, 1f)]
    public void TheColourWalksTheGradientAndStaysOnItsEnd(int step, float at)
    {
        // Each step moves a tenth along the gradient and stops at its end: 3 gives 0.3, and 25
        // gives 1.
        var ball = new GameObject("Ball").AddComponent<PlayerBall>();
        ball._gradient = Gradient.TwoColors(Color.Hex("#FF0000"), Color.Hex("#0000FF"));
        ball.CurrentColorSegment = step;
        Assert.Equal(ball._gradient.Evaluate(at), ball.CurrentColor);
    }

    [Fact]
    public void APopPushesTheDomeInWithARippleOnTheWayAndRecoverLiftsIt()
    {
        using var app = new Support.HeadlessApp();
        var go = PaintMazeArt.FloorTile();
        app.Step();
        var nut = go.GetComponentInChildren<PopItNut>()!;
        int pops = 0;
        nut.OnPop += () => pops++;
        nut.Pop();
        // The second call must be ignored, as the nut is already popped.
        nut.Pop();
        Assert.Equal(1, pops);
        Assert.Equal(nut.duration, nut.t);
        float ripple = 0f;
        for (int i = 0; i < 40; i++)
        {
            app.Step();
            // Keeps the highest ripple, since its weight is back at 0 by the end.
            ripple = MathF.Max(ripple, nut.mesh!.GetBlendShapeWeight(1));
        }
        Assert.True(ripple > 30f, $"ripple peaked at {ripple}");
        Assert.Equal(100f, nut.mesh!.GetBlendShapeWeight(0), 0.5f);
        Assert.Equal(0f, nut.mesh.GetBlendShapeWeight(1), 0.5f);
        nut.Recover();
        app.Step();
        Assert.False(nut.IsPopped);
        Assert.Equal(0f, nut.mesh.GetBlendShapeWeight(0));
    }

    /// <summary>
    /// In the second case 0.25 of the way from 100 down to 0 is 75.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(0.25f, 0f, 1f, 100f, 0f, 75f)]
    public void RemapMapsOneRangeOntoAnother(float v, float a, float b, float c, float d, float expected)
        => Assert.Equal(expected, PopItNut.Remap(v, a, b, c, d), 3);
}
