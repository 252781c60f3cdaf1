/*
 * These tests play the pendulum cradle through a headless rig: they drag balls with injected
 * touches, step frames and read back angles, speeds, gravity and logged knock sounds. The helpers
 * turn world points into screen points, so a touch goes down where a ball is drawn. Some tests go
 * the whole way from finger to sound, while others call the manager's hold handlers or a ball's
 * GotoPosition directly to check one rule alone. The knock count comes from a shared audio log, so
 * a test that needs a fresh count clears it first.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.PendulumToy;

namespace App.Tests.Games.PendulumToy;

/// <summary>The pendulum cradle: balls follow the finger, swing and knock with a sound, and come to rest.</summary>
public sealed class PendulumTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one opens its own scene
    /// here and closes it in Dispose.
    /// </summary>
    readonly GameRig _t = new(PendulumScene.SceneName);
    public void Dispose() => _t.Dispose();

    PendulumManager Manager => EngineObject.FindObjectOfType<PendulumManager>()!;
    /// <summary>
    /// Sorting by name gives each index a fixed meaning, since the search itself promises no useful
    /// order. Index 0 is pulled out to the left and index 4 to the right, so both swing away from
    /// the row. The search runs again at each use, so destroyed balls drop out.
    /// </summary>
    Pendulum[] Balls => EngineObject.FindObjectsOfType<Pendulum>().OrderBy(b => b.name).ToArray();
    int Knocks => AudioLog.CountOf(PendulumSounds.KnockName);

    static Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>How far a ball hangs out from straight under its pivot, in degrees.</summary>
    static float Swing(Pendulum b)
    {
        // Negating Y makes straight down the zero angle: an offset of (0, -5) gives 0 degrees, and
        // (-4, -4) gives Atan2(-4, 4), which is -45. Left is negative and right is positive.
        var d = b.transform.position - b._pivot!.position;
        return MathF.Atan2(d.X, -d.Y) * Mathf.Rad2Deg;
    }

    void PullOut(Pendulum ball, Vector3 to, int frames = 30)
    {
        // Both ends of the path are projected before the touch begins, so the ball's own movement
        // cannot bend the drag.
        var from = OnScreen(ball.transform.position);
        var target = OnScreen(to);
        _t.Down(from);
        // Counting from 1 skips the point already touched by Down and ends with a fraction of
        // exactly 1, on the target.
        for (int i = 1; i <= frames; i++) _t.Move(Vector2.Lerp(from, target, i / (float)frames));
        // The ball chases the finger by velocity, so it needs this time to catch up.
        _t.Seconds(0.5f);
    }

    [Fact]
    public void A_ball_pulled_out_and_let_go_knocks_the_others_and_the_swing_dies_away()
    {
        var first = Balls[0];
        var pivot = first._pivot!.position;
        PullOut(first, pivot + new Vector3(-4f, -4f, 0f));
        Assert.Same(first, Manager._holdingPendulum);
        // The finger is at -45 degrees; the range leaves room for the ball to lag or overshoot a
        // little.
        Assert.InRange(Swing(first), -50f, -30f);
        Assert.Equal(0, Knocks);

        _t.Up(OnScreen(pivot + new Vector3(-4f, -4f, 0f)));
        Assert.Null(Manager._holdingPendulum);
        _t.Seconds(0.8f);
        Assert.True(Knocks >= 2, $"the knock was not heard ({Knocks})");
        Assert.InRange(MathF.Abs(Swing(first)), 0f, 10f);
        float peakLast = 0f;
        // The largest angle of any ball is taken over 120 frames, because knocks hand the motion
        // from ball to ball and a single frame may catch them all near the bottom.
        for (int i = 0; i < 120; i++) { _t.App.Step(); peakLast = MathF.Max(peakLast, Balls.Max(b => MathF.Abs(Swing(b)))); }
        Assert.True(peakLast > 5f, $"the cradle stopped at once (peak {peakLast})");
        _t.Seconds(20f);
        float late = 0f;
        for (int i = 0; i < 120; i++) { _t.App.Step(); late = MathF.Max(late, Balls.Max(b => MathF.Abs(Swing(b)))); }
        // The late peak is measured the same way 20 seconds on and compared with the early one, so
        // the test needs no fixed damping figure: an early peak of 30 degrees requires a late one
        // below 18.
        Assert.True(late < peakLast * 0.6f, $"the swing did not slow: {peakLast} then {late}");
    }

    [Fact]
    public void Two_balls_knocking_together_sound_one_knock()
    {
        // Only the first two balls stay, so a single contact is possible. The step after this lets
        // the destruction take effect before Balls is read again.
        foreach (var extra in Balls.Skip(2)) EngineObject.Destroy(extra.gameObject);
        _t.App.Step();
        var first = Balls[0];
        var pivot = first._pivot!.position;
        PullOut(first, pivot + new Vector3(-4f, -4f, 0f));
        // Clearing after the pull leaves only sounds made from the release onwards in the count.
        AudioLog.Clear();
        _t.Up(OnScreen(pivot + new Vector3(-4f, -4f, 0f)));
        Assert.True(_t.Until(() => Knocks > 0, 120), "the knock was not heard");
        // Until stops at the first knock, so one more frame is run to catch a second sound from
        // the other ball of the same contact.
        _t.App.Step();
        Assert.Equal(1, Knocks);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 1f)]
    public void An_end_ball_dragged_to_the_screens_side_stays_wholly_on_screen(int index, float sideX)
    {
        var ball = Balls[index];
        var cam = Camera.main!;
        // The smallest gap seen so far, as a fraction of the view's width. It starts at 1, the
        // whole width, so the first measurement replaces it.
        float r = PendulumScene.BallRadius, nearest = 1f;
        void Watch()
        {
            foreach (var b in Balls)
            {
                var c = b.transform.position;
                nearest = MathF.Min(nearest, cam.WorldToViewportPoint(c - new Vector3(r, 0f, 0f)).X);
                // The right-hand gap is what remains beyond the ball's right edge: an edge at 0.97
                // of the view leaves 0.03.
                nearest = MathF.Min(nearest, 1f - cam.WorldToViewportPoint(c + new Vector3(r, 0f, 0f)).X);
            }
        }
        var from = OnScreen(ball.transform.position);
        var edge = new Vector2(sideX * Screen.width, from.Y + Screen.height * 0.1f);
        _t.Down(from);
        for (int i = 1; i <= 30; i++) { _t.Move(Vector2.Lerp(from, edge, i / 30f)); Watch(); }
        for (int i = 0; i < 60; i++) { _t.Move(edge); Watch(); }
        Assert.Same(ball, Manager._holdingPendulum);
        // These are read before the release. The angle must be the held one, and the second value
        // tells in a failure message whether the ball came too near while held or while swinging.
        float held = MathF.Abs(Swing(ball)), nearestHeld = nearest;
        _t.Up(edge);
        for (int i = 0; i < 240; i++) { _t.App.Step(); Watch(); }
        Assert.True(nearest > 0.01f, $"a ball's edge came {nearest:0.000} (held {nearestHeld:0.000}) of the view from the screen's side");
        // Without this check, a ball that ignored the finger would pass the distance check simply
        // by staying put.
        Assert.True(held > 28f, $"the ball hardly followed the finger ({held})");
    }

    [Fact]
    public void The_stronger_pull_of_the_cradle_ends_when_it_closes()
    {
        // The scene's constant is a positive size, while the physics gravity points down, hence
        // the sign.
        Assert.Equal(-PendulumScene.Gravity, Physics.gravity.Y, 3);
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _t.App.Step(3);
        Assert.Equal(-9.81f, Physics.gravity.Y, 3);
    }

    [Fact]
    public void Balls_hanging_still_make_no_sound()
    {
        _t.Seconds(3f);
        Assert.Equal(0, Knocks);
    }

    [Fact]
    public void Grabbing_a_second_ball_while_one_is_held_does_nothing()
    {
        var first = Balls[0];
        Manager.StartHoldHandler(first);
        Manager.StartHoldHandler(Balls[3]);
        Assert.Same(first, Manager._holdingPendulum);
        // Letting go of a ball that is not the held one must leave the hold alone.
        Manager.ExitHoldHandler(Balls[3]);
        Assert.Same(first, Manager._holdingPendulum);
        Manager.CancelHoldingPendulum();
        Assert.Null(Manager._holdingPendulum);
    }

    /// <summary>
    /// Speed is the squared distance capped at 5, before SpeedFactor: 2 gives 4, 0.5 gives 0.25,
    /// and 3 would give 9 but is held to 5. The second case also checks a downward pull.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 4f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0.5f, 0f, 0.25f)]
    [InlineData(3f, 0f, 5f)]
    public void The_pull_grows_with_the_square_of_the_distance_up_to_the_limit(float dx, float dy, float expectedSpeed)
    {
        var ball = Balls[2];
        var rb = ball._rigidbody!;
        var at = rb.position;
        ball.GotoPosition(new Vector2(at.X + dx, at.Y + dy));
        var dir = Vector3.Normalize(new Vector3(dx, dy, 0f));
        Assert.Equal(dir * expectedSpeed * Manager.SpeedFactor, rb.velocity, new Vec3Near(0.001f));
    }

    [Fact]
    public void A_ball_under_the_finger_is_not_pushed()
    {
        var ball = Balls[1];
        var at = ball._rigidbody!.position;
        ball.GotoPosition(new Vector2(at.X, at.Y));
        // A zero offset has no direction, so the exact comparison also rules out a NaN velocity
        // from normalising it.
        Assert.Equal(Vector3.Zero, ball._rigidbody.velocity);
    }

    [Fact]
    public void The_grab_asks_for_the_continue_screen_keeps_the_ball_and_the_next_grab_is_refused()
    {
        _t.IntervalPassed();
        var first = Balls[0];
        PullOut(first, first._pivot!.position + new Vector3(-3f, -4f, 0f), 10);
        Assert.True(_t.Waiting);
        Assert.Same(first, Manager._holdingPendulum);
        _t.Up(OnScreen(first.transform.position));
        Assert.Null(Manager._holdingPendulum);

        // The continue screen is still up, so this grab must be turned down; the same call
        // succeeds once the button has been pressed.
        Manager.StartHoldHandler(Balls[4]);
        Assert.Null(Manager._holdingPendulum);
        _t.PressContinue();
        Manager.StartHoldHandler(Balls[4]);
        Assert.Same(Balls[4], Manager._holdingPendulum);
    }
}
