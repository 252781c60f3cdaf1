using Engine.UI;
using GameBowling;

namespace App.Tests.Games.Bowling;

/// <summary>The lane as laid out on the screen: the ball waiting at the foul line is clear of the row of ball looks.</summary>
public sealed class BowlingLayoutTests : IDisposable
{
    readonly BowlingRig _t = new();
    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_waiting_ball_sits_above_the_ball_looks_row_with_room_to_spare()
    {
        var row = (RectTransform)GameObject.Find("Ball Looks")!.transform;
        var corners = new Vector3[4];
        row.GetWorldCorners(corners);
        float rowTop = RectTransformUtility.WorldToScreenPoint(null, corners[1]).Y;
        var c = _t.Ball.transform.position;
        float r = BowlingLane.BallRadius, lowest = float.MaxValue;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            lowest = MathF.Min(lowest, _t.ScreenOf(c + new Vector3(0f, MathF.Sin(a) * r, MathF.Cos(a) * r)).Y);
        }
        Assert.True(lowest > rowTop + 0.02f * Screen.height, $"ball bottom {lowest}, row top {rowTop}");
    }
}
