/*
 * Taps the screen and follows the cradle frame by frame through its mode, strikes and amplitude
 * and the positions of the two end balls. Mode is 1 while it swings and 0 at rest. One ball hangs
 * still while the other is out, and each strike swaps their parts. The swing loses height until it
 * stops at about twenty seconds, and the loudness of the clacks falls with it.
 */
using App.Tests.Support;
using Vantor.Games.Cradle;

namespace App.Tests.Games.Cradle;

/// <summary>The cradle: a touch lifts an end ball, its strike knocks the far ball out, and the swing dies away.</summary>
public sealed class NewtonCradleTests : IDisposable
{
    readonly GameRig _r = new(CradleScene.SceneName, seed: 7);
    public void Dispose() => _r.Dispose();

    NewtonCradle Cradle => EngineObject.FindObjectOfType<NewtonCradle>()!;
    /// <summary>
    /// The pivot only turns, so the movement shows in the position of its first child, the ball.
    /// </summary>
    static Vector3 BallCentre(Transform pivot) => pivot.GetChild(0).position;
    /// <summary>
    /// The row is centred on X = 0, so a ball's distance from here grows when it swings outwards on
    /// either side.
    /// </summary>
    static float Centre => 0f;

    [Fact]
    public void A_touch_lifts_the_first_end_ball_outwards_and_its_strike_knocks_the_far_ball_out()
    {
        var c = Cradle;
        var near = c.ball1!;
        var far = c.ball2!;
        float nearRest = BallCentre(near).X, farRest = BallCentre(far).X;
        _r.Tap(new Vector2(540f, 900f), settle: 6);

        Assert.Equal(1, c.mode);
        // lifted away from the middle of the row, the far ball still hanging
        Assert.True(MathF.Abs(BallCentre(near).X - Centre) > MathF.Abs(nearRest - Centre) + 0.3f);
        // Compared to three decimals, as the position comes from floating-point rotation.
        Assert.Equal(farRest, BallCentre(far).X, 3);
        Assert.Equal(0, c.strikes);

        // a quarter-lifted ball comes back to the row in about three quarters of a second
        Assert.True(_r.App.StepUntil(() => c.strikes == 1, 70));
        Assert.True(AudioLog.Played(CradleSounds.ClackName));
        // Short enough that the knocked ball is still out when it is measured, while the striking
        // ball already hangs at its rest position.
        _r.Seconds(0.4f);
        Assert.Equal(nearRest, BallCentre(near).X, 3);
        Assert.True(MathF.Abs(BallCentre(far).X - Centre) > MathF.Abs(farRest - Centre) + 0.3f);

        // and the far ball comes back to knock the first one out again
        Assert.True(_r.App.StepUntil(() => c.strikes == 2, 70));
        _r.Seconds(0.4f);
        Assert.Equal(farRest, BallCentre(far).X, 3);
        Assert.True(MathF.Abs(BallCentre(near).X - Centre) > MathF.Abs(nearRest - Centre) + 0.3f);
    }

    [Fact]
    public void The_swing_dies_away_after_twenty_seconds_and_a_touch_meanwhile_changes_nothing()
    {
        var c = Cradle;
        _r.Tap(new Vector2(540f, 900f), settle: 2);
        _r.Seconds(5f);
        float amp = c.amptitude;
        _r.Tap(new Vector2(300f, 700f), settle: 1);
        // A touch that lifted the ball again would have raised the amplitude above the value taken
        // just before it.
        Assert.True(c.amptitude <= amp);
        Assert.True(c.amptitude > 0.7f);

        // Brings the clock to about 19.5 seconds, with the cradle still swinging; the next second
        // carries it past 20.
        _r.Seconds(14.5f);
        Assert.Equal(1, c.mode);
        _r.Seconds(1f);
        Assert.Equal(0, c.mode);
        // An exact comparison: the pivots must end precisely at rest, not merely near it.
        Assert.Equal(Quaternion.Identity, c.ball1!.localRotation);
        Assert.Equal(Quaternion.Identity, c.ball2!.localRotation);
    }

    [Fact]
    public void Strikes_clack_softer_as_the_swing_fades()
    {
        var volumes = new List<float>();
        void OnPlay(AudioLogEntry e) { if (e.clip == CradleSounds.ClackName) volumes.Add(e.volume); }
        // The event is static, so the handler has to come off in the finally block, or it would go
        // on collecting clacks from later tests.
        AudioLog.recorded += OnPlay;
        try
        {
            _r.Tap(new Vector2(540f, 900f), settle: 2);
            _r.Seconds(20f);
        }
        finally { AudioLog.recorded -= OnPlay; }
        // Without enough strikes the falling order checked below would prove little.
        Assert.True(volumes.Count > 10);
        Assert.True(volumes[0] > 0.9f);
        Assert.True(volumes[^1] < 0.2f);
        // Each clack may be as loud as the one before but not louder, apart from a rounding margin
        // of 0.0001.
        for (int i = 1; i < volumes.Count; i++) Assert.True(volumes[i] <= volumes[i - 1] + 1e-4f);
    }

    [Fact]
    public void A_ball_at_the_top_of_its_swing_stays_inside_the_frame_and_on_the_screen()
    {
        var c = Cradle;
        var cam = Camera.main!;
        // The start values are opposite extremes, so the first ball measured replaces them. If the
        // loop never ran, 0, 1 and 0 would all fall outside the ranges below.
        float widest = 0f, lowestView = 1f, highestView = 0f;
        _r.Tap(new Vector2(540f, 900f), settle: 1);
        // Ten seconds at most. The swing only fades, so its widest reach comes early.
        for (int f = 0; f < 600 && c.mode == 1; f++)
        {
            foreach (var pivot in new[] { c.ball1!, c.ball2! })
            {
                var centre = BallCentre(pivot);
                widest = MathF.Max(widest, MathF.Abs(centre.X) + CradleScene.BallRadius);
                foreach (float side in new[] { -1f, 1f })
                {
                    var v = cam.WorldToViewportPoint(centre + new Vector3(side * CradleScene.BallRadius, 0f, 0f));
                    lowestView = MathF.Min(lowestView, v.X);
                    highestView = MathF.Max(highestView, v.X);
                }
            }
            _r.App.Step();
        }
        // The upper bound is the half width less the radius of a post, so the ball's outer edge
        // must stay short of the frame.
        Assert.InRange(widest, CradleScene.BallRadius * 5f, CradleArt.HalfWidth - CradleArt.PostRadius);
        Assert.InRange(lowestView, 0.05f, 0.95f);
        Assert.InRange(highestView, 0.05f, 0.95f);
    }
}
