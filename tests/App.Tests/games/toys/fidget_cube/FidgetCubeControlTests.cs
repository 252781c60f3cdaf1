/*
 * Works the cube's controls with an injected finger and checks their movement, their sounds and
 * the vibration. FidgetCubePlay opens the toy, turns an object's name or position into a screen
 * point and steps frames as the finger goes down, moves and lifts. Sounds are read from AudioLog
 * and vibration pulses from the debug log gathered in _logs. The last tests bring up the continue
 * screen through the rig's trigger, whose waitingForInput flag decides whether the controls
 * answer. Each test case has its own instance and so its own cube.
 */
using Vantor.FidgetCube;

namespace App.Tests.Games.FidgetCube;

/// <summary>Each control of the cube worked by a finger on the screen: what it does, what it sounds like.</summary>
public class FidgetCubeControlTests : IDisposable
{
    readonly FidgetCubePlay _play = new FidgetCubePlay().Open();
    readonly List<string> _logs = new();

    /// <summary>
    /// The field initialisers run first, so the cube is already open when logging starts, and lines
    /// logged while it opened are not counted as pulses.
    /// </summary>
    public FidgetCubeControlTests() => Debug.logMessageReceived += OnLog;

    void OnLog(string message, string stack, LogType type) => _logs.Add(message);

    int Pulses => _logs.Count(l => l.Contains("[GameDice_VibrationManager"));

    public void Dispose()
    {
        // The log event is static and would go on calling this instance after the test if the
        // handler stayed attached.
        Debug.logMessageReceived -= OnLog;
        _play.Dispose();
    }

    /// <summary>
    /// A wrong name or a missing component ends in a null reference exception here or at the first
    /// use, not in a failed assertion.
    /// </summary>
    static T Control<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void A_push_button_goes_in_while_held_with_a_click_and_comes_back_out_when_released()
    {
        var button = Control<CylinderButton>("Button 2");
        // The rest height is read before the touch, since the button's travel is measured from it:
        // 0.05 inward along its local Z.
        float up = button.transform.localPosition.Z;
        var at = FidgetCubePlay.ScreenOf("Button 2");
        _play.Down(at);
        _play.Seconds(0.3f);
        Assert.True(button.isPressed);
        Assert.Equal(up - 0.05f, button.transform.localPosition.Z, 3);
        Assert.Equal(1, AudioLog.CountOf(FidgetCubeSounds.Button));
        Assert.True(Pulses >= 1);
        _play.Up(at);
        _play.Seconds(0.3f);
        Assert.False(button.isPressed);
        Assert.Equal(up, button.transform.localPosition.Z, 3);
        // The count is still one, so the release makes no click of its own.
        Assert.Equal(1, AudioLog.CountOf(FidgetCubeSounds.Button));
        Assert.False(Control<CylinderButton>("Button 1").isPressed);
    }

    [Fact]
    public void A_release_straight_after_a_press_springs_back_from_where_the_press_reached()
    {
        var button = Control<CylinderButton>("Button 1");
        float up = button.transform.localPosition.Z;
        var at = FidgetCubePlay.ScreenOf("Button 1");
        _play.Down(at);
        // Read straight after the press, while the button is still on its way in and has not
        // covered the full 0.05.
        float reached = button.transform.localPosition.Z;
        Assert.InRange(reached, up - 0.05f, up - 0.001f);
        _play.Up(at);
        float next = button.transform.localPosition.Z;
        // The way back must begin at the depth reached. A button that first jumped to the full
        // depth would fall below this range.
        Assert.InRange(next, reached, up);
        _play.Seconds(0.3f);
        Assert.Equal(up, button.transform.localPosition.Z, 3);
    }

    [Fact]
    public void The_switch_flips_on_and_off_from_its_two_sides_and_ignores_a_tap_on_the_side_it_is_on()
    {
        var sw = Control<FidgetSwitch>("Switch");
        // Euler angles can come back as 0 to 360, so DeltaAngle is used to treat 325° and -35° as
        // the same position.
        Assert.Equal(0f, Mathf.DeltaAngle(sw.transform.localEulerAngles.Y, sw.offRotation), 2);
        _play.Tap(FidgetCubePlay.ScreenOf("On"));
        _play.Seconds(0.3f);
        Assert.True(sw.isOn);
        Assert.Equal(0f, Mathf.DeltaAngle(sw.transform.localEulerAngles.Y, sw.onRotation), 2);
        Assert.Equal(1, AudioLog.CountOf(FidgetCubeSounds.Switch));

        // The switch is on already, so this tap must neither turn it back nor add a second sound.
        _play.Tap(FidgetCubePlay.ScreenOf("On"));
        _play.Seconds(0.3f);
        Assert.True(sw.isOn);
        Assert.Equal(1, AudioLog.CountOf(FidgetCubeSounds.Switch));

        _play.Tap(FidgetCubePlay.ScreenOf("Off"));
        _play.Seconds(0.3f);
        Assert.False(sw.isOn);
        Assert.Equal(0f, Mathf.DeltaAngle(sw.transform.localEulerAngles.Y, sw.offRotation), 2);
        Assert.Equal(2, AudioLog.CountOf(FidgetCubeSounds.Switch));
    }

    [Fact]
    public void A_switch_thrown_back_mid_stroke_takes_the_short_way_home()
    {
        var sw = Control<FidgetSwitch>("Switch");
        _play.Tap(FidgetCubePlay.ScreenOf("On"));
        // No time is allowed between the taps, so the lever is sent back before it has finished
        // its first stroke.
        _play.Tap(FidgetCubePlay.ScreenOf("Off"));
        float widest = 0f;
        for (int i = 0; i < 20; i++)
        {
            _play.Step();
            // Takes the lever's distance from the middle on either side: 340° counts as 20°. Going
            // the long way round would take it close to 180° and break the limit below.
            widest = MathF.Max(widest, MathF.Abs(Mathf.DeltaAngle(0f, sw.transform.localEulerAngles.Y)));
        }
        Assert.False(sw.isOn);
        Assert.True(widest <= 35.5f, $"the lever swung out to {widest}°");
        Assert.Equal(0f, Mathf.DeltaAngle(sw.transform.localEulerAngles.Y, sw.offRotation), 2);
    }

    static float ScreenAngle(Vector2 about, Vector3 world)
    {
        // The angle is measured on the screen about the given point, in degrees, and grows
        // anticlockwise. That is why the turn of -70° is the clockwise one that ratchets.
        var p = FidgetCubePlay.ScreenOf(world) - about;
        return MathF.Atan2(p.Y, p.X) * Mathf.Rad2Deg;
    }

    [Theory]
    [InlineData(-70f, true)]
    [InlineData(70f, false)]
    public void The_dial_turns_with_the_finger_and_ratchets_only_when_turned_clockwise(float turn, bool ticks)
    {
        var dial = GameObject.Find("Dial")!.transform;
        var notch = GameObject.Find("Notch")!.transform;
        var centre = FidgetCubePlay.ScreenOf(dial.position);
        float before = ScreenAngle(centre, notch.position);
        const float r = 40f;
        _play.Down(centre + new Vector2(r, 0f));
        // The finger follows an arc of 40 pixels' radius in 20 moves of 3.5° each, as a real
        // finger would, and does not leap to the end.
        for (int i = 1; i <= 20; i++)
        {
            float a = turn * i / 20f * Mathf.Deg2Rad;
            _play.Move(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        // Measured while the finger is still down, so nothing the dial does after the release can
        // enter the result.
        float after = ScreenAngle(centre, notch.position);
        Assert.Equal(ticks, AudioLog.Played(FidgetCubeSounds.Dial));
        _play.Up(centre);
        // DeltaAngle keeps the sign right when the notch crosses the ±180° seam: from 170° to
        // -170° is a move of 20°, not -340°.
        float moved = Mathf.DeltaAngle(before, after);
        // the face is seen at a slant, so the notch's turn on the screen is smaller than the finger's
        Assert.True(MathF.Sign(moved) == MathF.Sign(turn) && MathF.Abs(moved) > 20f, $"the notch moved {moved}° for a turn of {turn}°");
        Assert.False(GameObject.Find("Dial")!.GetComponent<AudioSource>()!.isPlaying);
    }

    /// <summary>How a point fixed on a body, now under the screen point, moves on the screen over a few frames.</summary>
    Vector2 DriftOfPointUnder(Transform body, Vector2 screen, Vector3 planeNormal)
    {
        var ray = Camera.main!.ScreenPointToRay(new Vector3(screen, 0f));
        // Finds where the ray meets the plane through the body's position, as the plane distance
        // from the ray's origin divided by the ray's speed along the normal. The plane must not
        // lie edge-on to the ray, or the divisor is zero.
        float t = Vector3.Dot(body.position - ray.origin, planeNormal) / Vector3.Dot(ray.direction, planeNormal);
        return DriftOf(body, ray.origin + ray.direction * t);
    }

    Vector2 DriftOf(Transform body, Vector3 world)
    {
        // The point is held in the body's own space, so converting it again after four steps shows
        // where the turning body has carried it.
        var local = body.InverseTransformPoint(world);
        var was = FidgetCubePlay.ScreenOf(body.TransformPoint(local));
        _play.Step(4);
        return FidgetCubePlay.ScreenOf(body.TransformPoint(local)) - was;
    }

    [Fact]
    public void A_drag_across_the_gear_spins_its_rim_the_way_of_the_finger_and_friction_slows_it()
    {
        var gear = Control<RotatingGear>("Gear");
        var centre = FidgetCubePlay.ScreenOf("Gear");
        // The stroke passes 25 pixels above the centre. A pull straight through the axle would
        // have no lever arm to spin the gear.
        var from = centre + new Vector2(-35f, 25f);
        var to = centre + new Vector2(35f, 25f);
        _play.Drag(from, to, 12, lift: false);
        Assert.True(AudioLog.Played(FidgetCubeSounds.Gear));
        _play.Up(to);
        // Only the part of the angular velocity along the axle counts as spin, with its sign
        // dropped because the direction is checked by the drift below.
        float spin = MathF.Abs(Vector3.Dot(gear.rb!.angularVelocity, gear.transform.forward));
        Assert.True(spin > 1f, $"spin {spin}");
        var drift = DriftOfPointUnder(gear.transform, to, gear.transform.forward);
        Assert.True(drift.X > 0f, $"the rim moved {drift}");
        Assert.False(gear.GetComponent<AudioSource>()!.isPlaying);
        _play.Seconds(2f);
        // Friction has to take away at least half of the spin within two seconds.
        Assert.True(MathF.Abs(Vector3.Dot(gear.rb.angularVelocity, gear.transform.forward)) < spin * 0.5f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_drag_on_the_ball_rolls_its_front_the_way_of_the_finger(float dx, float dy)
    {
        var ball = Control<RotatingObject>("Ball");
        var centre = FidgetCubePlay.ScreenOf("Ball");
        var dir = new Vector2(dx, dy);
        _play.Drag(centre, centre + dir * 50f, 10);
        Assert.True(ball.rb!.angularVelocity.Length() > 0.5f);
        // the point of the ball nearest the viewer
        var front = ball.transform.position - Camera.main!.transform.forward * 0.1f;
        var drift = DriftOf(ball.transform, front);
        // A positive dot product asks only that the front moves broadly with the finger. For a
        // drag to the right, a drift of (3, -1) gives 3 and passes.
        Assert.True(Vector2.Dot(drift, dir) > 0f, $"the front of the ball moved {drift}");
        Assert.True(AudioLog.Played(FidgetCubeSounds.Ball));
    }

    [Fact]
    public void The_disc_leans_toward_a_pressing_finger_and_settles_flat_after_it_lifts()
    {
        var disc = GameObject.Find("Balancing Disc")!.transform;
        var mount = disc.parent!;
        var centre = FidgetCubePlay.ScreenOf(disc.position);
        // The finger lands away from the centre, which gives the disc a side to lean to and keeps
        // the direction normalised below from having zero length.
        var at = centre + new Vector2(45f, 0f);
        _play.Down(at);
        _play.Step(2);
        Assert.True(AudioLog.Played(FidgetCubeSounds.Disc));
        var ray = Camera.main!.ScreenPointToRay(new Vector3(at, 0f));
        Assert.True(Physics.Raycast(ray, out var hit));
        // The mount does not lean with the disc, so heights are compared in its space.
        var toward = mount.InverseTransformPoint(hit.point);
        var rim = Vector3.Normalize(new Vector3(toward.X, 0f, toward.Z)) * 0.17f;
        // Takes the rim point on the finger's side, 0.17 from the centre, through the disc's
        // present tilt and back into the mount's space. A negative Y there means that this side
        // has gone down.
        var rimNow = mount.InverseTransformPoint(disc.TransformPoint(rim));
        Assert.True(rimNow.Y < -0.02f, $"the rim under the finger is at {rimNow.Y}");
        _play.Up(at);
        Assert.False(disc.GetComponent<AudioSource>()!.isPlaying);
        _play.Seconds(1.2f);
        Assert.True(Quaternion.Angle(disc.localRotation, Quaternion.Identity) < 0.5f);
    }

    [Fact]
    public void While_the_continue_screen_waits_no_control_moves_or_sounds()
    {
        var disc = GameObject.Find("Balancing Disc")!.transform;
        // The disc is held and sounding before the screen appears, so the test also covers a
        // control caught in the middle of its use.
        _play.Down(FidgetCubePlay.ScreenOf(disc.position) + new Vector2(40f, 0f));
        var discSound = disc.GetComponent<AudioSource>()!;
        Assert.True(discSound.isPlaying);
        _play.ShowContinueScreen();
        Assert.False(discSound.isPlaying);
        _play.Up(FidgetCubePlay.ScreenOf(disc.position));
        // The count is taken once the screen is up, and every touch after it must leave the number
        // as it is.
        int sounds = AudioLog.count;

        var button = Control<CylinderButton>("Button 3");
        float z = button.transform.localPosition.Z;
        _play.Down(FidgetCubePlay.ScreenOf("Button 3"));
        _play.Step(10);
        Assert.False(button.isPressed);
        Assert.Equal(z, button.transform.localPosition.Z);
        _play.Up(FidgetCubePlay.ScreenOf("Button 3"));
        _play.Tap(FidgetCubePlay.ScreenOf("On"));
        Assert.False(Control<FidgetSwitch>("Switch").isOn);
        var gear = Control<RotatingGear>("Gear");
        var g = FidgetCubePlay.ScreenOf("Gear");
        _play.Drag(g + new Vector2(-30f, 20f), g + new Vector2(30f, 20f), 10);
        Assert.True(gear.rb!.angularVelocity.Length() < 1e-3f);
        Assert.Equal(sounds, AudioLog.count);
        // The touches must not have dismissed the screen either, or the controls would have been
        // free to answer during the checks.
        Assert.True(_play.rig.trigger.waitingForInput);
    }

    [Fact]
    public void A_hold_let_go_of_behind_the_continue_screen_is_over_when_the_screen_goes()
    {
        var dial = Control<RotatingDisc>("Dial");
        var ball = Control<RotatingObject>("Ball");
        var d = FidgetCubePlay.ScreenOf("Dial");
        _play.Down(d + new Vector2(30f, 0f));
        _play.ShowContinueScreen();
        // The finger lifts while the screen is up, when controls do not answer touches, so the
        // dial has to drop its hold by some way other than a normal release.
        _play.Up(d + new Vector2(30f, 0f));
        // Clearing the flag stands for the player closing the screen, and the ball then goes
        // through the same steps.
        _play.rig.trigger.waitingForInput = false;
        var b = FidgetCubePlay.ScreenOf("Ball");
        _play.Down(b);
        _play.ShowContinueScreen();
        _play.Up(b);
        _play.rig.trigger.waitingForInput = false;
        var rotation = dial.transform.rotation;
        for (int i = 1; i <= 10; i++)
        {
            // The pointer moves with no button down. A hold left over from before would turn the
            // dial or roll the ball along with it.
            InputInjection.MouseMove(d + new Vector2(30f - 12f * i, 14f * i));
            _play.Step();
        }
        Assert.False(dial.isHeld);
        Assert.False(ball.isDragging);
        Assert.True(Quaternion.Angle(rotation, dial.transform.rotation) < 0.01f);
        Assert.True(ball.rb!.angularVelocity.Length() < 1e-3f);
        Assert.False(dial.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void Working_the_controls_never_brings_up_the_continue_screen()
    {
        // The counter is raised before the first touch, so a low count cannot be the reason why
        // the screen stays away.
        _play.rig.ads.ingameAdsCounter = 10_000;
        _play.Tap(FidgetCubePlay.ScreenOf("Button 1"));
        _play.Tap(FidgetCubePlay.ScreenOf("On"));
        var g = FidgetCubePlay.ScreenOf("Gear");
        _play.Drag(g, g + new Vector2(30f, 0f), 6);
        _play.Step(5);
        Assert.False(_play.rig.trigger.waitingForInput);
    }
}
