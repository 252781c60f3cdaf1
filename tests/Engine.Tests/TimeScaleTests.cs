namespace Engine.Tests;

/// <summary>Pausing game time with a time scale of 0 while real time goes on.</summary>
public sealed class TimeScaleTests : EngineTest
{
    sealed class Ticker : Component
    {
        public int fixedSteps;
        public float scaled, unscaled;
        protected override void Update() { scaled += Time.deltaTime; unscaled += Time.unscaledDeltaTime; }
        protected override void FixedUpdate() => fixedSteps++;
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_and_physics_but_not_real_time()
    {
        var t = new GameObject("t").AddComponent<Ticker>();
        Step(60);
        float gameTime = Time.time, realTime = Time.unscaledTime;
        int steps = t.fixedSteps;
        Assert.InRange(gameTime, 0.99f, 1.01f);
        Assert.InRange(steps, 49, 51);

        Time.timeScale = 0f;
        Step(60);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(gameTime, Time.time);
        Assert.Equal(steps, t.fixedSteps);
        Assert.InRange(Time.unscaledTime - realTime, 0.99f, 1.01f);
        Assert.InRange(t.unscaled, 1.99f, 2.01f);
        Assert.InRange(t.scaled, 0.99f, 1.01f);
    }

    [Fact]
    public void Half_speed_halves_game_time()
    {
        Time.timeScale = 0.5f;
        Step(60);
        Assert.InRange(Time.time, 0.49f, 0.51f);
        Assert.InRange(Time.unscaledTime, 0.99f, 1.01f);
    }

    [Fact]
    public void Negative_time_scale_is_treated_as_zero()
    {
        Time.timeScale = -3f;
        Assert.Equal(0f, Time.timeScale);
    }
}
