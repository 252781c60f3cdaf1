/*
 * Checks the ball's fall, its spring, its rolling and its clanks by stepping the scene for set
 * times and reading positions and the audio log. The toy turns the phone's tilt into
 * Physics.gravity, which is shared by the whole process, so the class saves it before opening the
 * rig and puts it back after closing. Each test starts with the phone upright and one frame
 * stepped. Floor and wall limits come from Inner, the size of the box around the origin, and
 * BallRadius.
 */
using Vantor;

namespace App.Tests.Games.Iron;

/// <summary>The iron ball: held on a spring by the finger, rolled by the phone's tilt, clanking by how hard it hits.</summary>
public sealed class IronBallTests : IDisposable
{
    readonly IronBallRig _r;
    readonly Vector3 _gravityBefore;

    public IronBallTests()
    {
        // Has to be read before the rig opens, since the toy changes gravity once it runs.
        _gravityBefore = Physics.gravity;
        _r = new IronBallRig(seed: 11);
        // held upright, as the player looks at it
        InputInjection.Tilt(new Vector3(0f, -1f, 0f));
        // One frame lets the toy turn the injected tilt into gravity before the test begins.
        _r.App.Step(1);
    }

    public void Dispose()
    {
        // The rig goes first because closing the toy can write gravity too; the saved value then
        // has the last word.
        _r.Dispose();
        Physics.gravity = _gravityBefore;
    }

    static IronBall Ball => EngineObject.FindObjectOfType<IronBall>()!;
    static Vector2 On(Vector3 world) => IronBallRig.OnScreen(world);

    [Fact]
    public void The_ball_drops_to_the_floor_with_a_clank_and_rests_there()
    {
        var ball = Ball;
        _r.Seconds(2.5f);
        // The lowest the ball's centre can get: half the inner height below the origin, raised by
        // the radius. A height of 8 and a radius of 0.5 would give -3.5.
        float floor = -IronBallScene.Inner.Y / 2f + IronBallScene.BallRadius;
        Assert.Equal(floor, ball.transform.position.Y, 1);
        Assert.True(AudioLog.Played(IronBallSounds.ClankName));
        int clanks = ball.clanks;
        // A ball lying on the floor keeps touching it, so an unchanged count shows that resting
        // contact makes no further clanks.
        _r.Seconds(1.5f);
        Assert.Equal(clanks, ball.clanks);
    }

    [Fact]
    public void A_press_hangs_the_ball_on_the_finger_by_a_spring_and_letting_go_drops_it()
    {
        var ball = Ball;
        _r.Seconds(2f);
        var target = new Vector3(1.2f, 2.5f, 0f);
        _r.PressAndSlide(On(ball.transform.position), On(target), 20);
        Assert.True(ball.touched);
        Assert.NotNull(ball.joint);
        // The anchor is the finger's place in the world on the plane Z = 0, so it should match the
        // target to one decimal.
        Assert.Equal(target.X, ball.joint!.connectedAnchor.X, 1);
        Assert.Equal(target.Y, ball.joint.connectedAnchor.Y, 1);
        Assert.Equal(0f, ball.joint.connectedAnchor.Z);
        _r.Seconds(4f);
        // a soft spring: the ball hangs below the finger, far above the floor
        var p = ball.transform.position;
        Assert.InRange(p.X, target.X - 0.6f, target.X + 0.6f);
        Assert.InRange(p.Y, target.Y - 2.2f, target.Y);

        _r.Release(On(target), settle: 2);
        Assert.False(ball.touched);
        Assert.Null(ball.GetComponent<SpringJoint>());
        _r.Seconds(2f);
        Assert.True(ball.transform.position.Y < -2.5f);
    }

    [Fact]
    public void A_press_while_the_continue_screen_waits_does_not_pick_the_ball_up()
    {
        var ball = Ball;
        _r.Seconds(1.5f);
        _r.HoldContinueScreen();
        InputInjection.TouchDown(On(ball.transform.position));
        _r.App.Step(2);
        Assert.False(ball.touched);
        Assert.Null(ball.GetComponent<SpringJoint>());
        InputInjection.TouchUp(On(ball.transform.position));
        // Ends the injected touch before the rig closes.
        _r.App.Step(1);
    }

    [Fact]
    public void Tilting_the_phone_turns_gravity_and_the_ball_rolls_to_the_low_side()
    {
        var ball = Ball;
        _r.Seconds(2f);
        InputInjection.Tilt(new Vector3(1f, -1f, 0f));
        _r.App.Step(1);
        var g = Physics.gravity;
        // Only the direction of the tilt counts: (1, -1, 0) is 1.41 long, yet gravity keeps 9.81,
        // which puts about 6.94 on each axis.
        Assert.Equal(9.81f, g.Length(), 2);
        Assert.True(g.X > 6.5f && g.Y < -6.5f);
        _r.Seconds(3f);
        // The ball's centre can come no nearer to the wall than its radius; 0.2 is the room
        // allowed short of that.
        Assert.True(ball.transform.position.X > IronBallScene.Inner.X / 2f - IronBallScene.BallRadius - 0.2f);

    }

    [Fact]
    public void Lying_flat_sets_gravity_along_the_devices_acceleration_so_the_ball_stops_falling_to_the_floor()
    {
        var ball = Ball;
        InputInjection.Tilt(new Vector3(0f, 0f, -1f));
        _r.App.Step(1);
        Assert.Equal(new Vector3(0f, 0f, -9.81f), Physics.gravity);
        // Lets the speed from the upright frame die down before the height is taken as the
        // reference.
        _r.Seconds(0.5f);
        float y = ball.transform.position.Y;
        _r.Seconds(1.5f);
        Assert.InRange(ball.transform.position.Y, y - 0.3f, y + 0.3f);
        Assert.True(ball.transform.position.Y > -IronBallScene.Inner.Y / 2f + IronBallScene.BallRadius + 1f);
    }

    [Fact]
    public void A_ball_that_has_come_to_rest_rolls_off_when_the_phone_is_tilted()
    {
        var ball = Ball;
        var body = ball.GetComponent<Rigidbody>()!;
        // A sleeping body is left out of the simulation until something wakes it, so waiting for
        // sleep makes the test prove that a tilt does so.
        Assert.True(_r.App.StepUntil(body.IsSleeping, 900));
        float x = ball.transform.position.X;
        InputInjection.Tilt(new Vector3(-0.6f, -1f, 0f));
        _r.Seconds(2f);
        Assert.True(ball.transform.position.X < x - 1f);
    }

    [Fact]
    public void Leaving_the_toy_restores_the_gravity_it_found()
    {
        _r.App.Step(2);
        InputInjection.Tilt(new Vector3(-1f, 0f, 0f));
        _r.App.Step(2);
        // Shows that the tilt did change gravity; otherwise the last check could pass without
        // anything being restored.
        Assert.NotEqual(_gravityBefore, Physics.gravity);
        InputInjection.Tilt(Vector3.Zero);
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _r.App.Step(3);
        Assert.Equal(_gravityBefore, Physics.gravity);
    }

    [Fact]
    public void A_ball_gone_before_its_first_frame_leaves_gravity_alone()
    {
        // An unusual value, so a ball writing back zero or the common 9.81 would be noticed.
        var g = new Vector3(0f, -4f, 0f);
        Physics.gravity = g;
        var go = new GameObject("Early Ball", typeof(Rigidbody), typeof(SphereCollider), typeof(IronBall));
        // Destroys the ball before a frame has run, so it goes without having had a frame in which
        // to turn gravity.
        EngineObject.DestroyImmediate(go);
        Assert.Equal(g, Physics.gravity);
    }

    [Fact]
    public void Harder_knocks_clank_louder()
    {
        var volumes = new List<float>();
        void OnPlay(AudioLogEntry e) { if (e.clip == IronBallSounds.ClankName) volumes.Add(e.volume); }
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when a check fails.
        AudioLog.recorded += OnPlay;
        try
        {
            var ball = Ball;
            _r.Seconds(2.5f);
            // A copy, because the list is cleared and used again for the throw.
            var soft = volumes.ToList();
            volumes.Clear();
            // thrown at the wall
            ball.GetComponent<Rigidbody>()!.velocity = new Vector3(14f, 0f, 0f);
            _r.Seconds(0.6f);
            Assert.NotEmpty(soft);
            Assert.NotEmpty(volumes);
            // The first clank comes from the drop to the floor; the loudest one after the throw at
            // 14 units a second has to beat it.
            Assert.True(volumes.Max() > soft[0]);
            Assert.All(volumes.Concat(soft), v => Assert.InRange(v, 0f, 1f));
        }
        finally { AudioLog.recorded -= OnPlay; }
    }
}
