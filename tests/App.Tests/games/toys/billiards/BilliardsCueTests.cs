using Vantor;

namespace App.Tests.Games.Billiards;

/// <summary>The cue stick: it lies behind the cue ball on the finger's side while aiming and strikes on the shot.</summary>
public sealed class BilliardsCueTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public BilliardsCueTests() => Assert.True(_t.WaitForRest(5f));
    public void Dispose() => _t.Dispose();

    float PullBack(float pull)
    {
        var ball = _t.Cue.position;
        InputInjection.TouchMove(_t.ScreenOf(ball - Vector3.forward * pull));
        _t.App.Step(2);
        var stick = _t.Game.cue!;
        Assert.True(stick.gameObject.activeSelf);
        // behind the ball, on the finger's side, and pointing at it
        Assert.True(stick.position.Z < ball.Z, $"cue at {stick.position}, ball at {ball}");
        Assert.True(Vector3.Dot(stick.forward, Vector3.forward) > 0.95f);
        return ball.Z - stick.position.Z;
    }

    [Fact]
    public void The_cue_draws_back_with_the_pull_and_is_put_away_after_the_stroke()
    {
        Assert.False(_t.Game.cue!.gameObject.activeSelf);
        InputInjection.TouchDown(_t.ScreenOf(_t.Cue.position));
        _t.App.Step();
        float soft = PullBack(0.15f), hard = PullBack(0.45f);
        Assert.True(hard > soft + 0.05f, $"a harder pull draws the cue back further ({soft} then {hard})");

        var ball = _t.Cue.position;
        InputInjection.TouchUp(_t.ScreenOf(ball - Vector3.forward * 0.45f));
        _t.App.Step(4);
        Assert.True(ball.Z - _t.Game.cue!.position.Z < hard, "the stroke drives the cue at the ball");
        _t.Seconds(0.6f);
        Assert.False(_t.Game.cue.gameObject.activeSelf);
    }
}
