/*
 * Plays the spinner with swipes, held fingers and directly set speeds, then checks its angular
 * velocity, drag, position, readout and whirr volume. Each test starts with the scene freshly
 * opened and the spinner at rest. Speeds are in degrees a second with counter-clockwise positive,
 * and the readout is the absolute speed divided by five and rounded down. Readout checks run a
 * step after a change of speed, so that the text has caught up. The last two tests call the
 * spinner's static geometry methods with plain numbers.
 */
using Vantor.Games.Spinner;
using SpinnerToy = Vantor.Games.Spinner.FidgetSpinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>Swiping the spinner up to speed, friction and the brake slowing it, and the speed readout.</summary>
public class SpinnerSpinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this opens a separate scene for each row
    /// of a theory too.
    /// </summary>
    readonly SpinnerPlay _play = new SpinnerPlay().Open();

    public void Dispose() => _play.Dispose();

    static string Shown => SpinnerPlay.Spinner.rpmText!.text;

    [Fact]
    public void At_rest_it_reads_zero_and_its_whirr_is_silent()
    {
        Assert.Equal("RPM: 0", Shown);
        Assert.Equal(0f, SpinnerPlay.Spinner.audioSource!.volume);
    }

    /// <summary>
    /// The sign is that of the cross product of the finger's offset from the centre and its
    /// movement. In the first row the offset is 250 to the right and the movement 600 down: 250 *
    /// -600 is negative, hence clockwise and -1.
    /// </summary>
    [Theory]
    [InlineData(250f, 300f, 250f, -300f, -1f)]   // down, right of the centre: clockwise
    [InlineData(250f, -300f, 250f, 300f, 1f)]    // up, right of the centre: counter-clockwise
    [InlineData(-250f, -300f, -250f, 300f, -1f)] // up, left of the centre: clockwise
    [InlineData(-300f, 250f, 300f, 250f, -1f)]   // right, above the centre: clockwise
    [InlineData(300f, -250f, -300f, -250f, -1f)] // left, below the centre: clockwise
    [InlineData(-300f, -250f, 300f, -250f, 1f)]  // right, below the centre: counter-clockwise
    public void A_swipe_pushes_the_way_the_finger_passes_the_centre(float x0, float y0, float x1, float y1, float sign)
    {
        var c = SpinnerPlay.Centre;
        _play.Swipe(c + new Vector2(x0, y0), c + new Vector2(x1, y1));
        Assert.True(MathF.Sign(SpinnerPlay.Spin) == (int)sign && MathF.Abs(SpinnerPlay.Spin) > 500f, $"spin {SpinnerPlay.Spin}");
    }

    [Fact]
    public void Swipes_speed_it_up_friction_slows_it_down_and_the_readout_follows()
    {
        var c = SpinnerPlay.Centre;
        _play.Swipe(c + new Vector2(250f, 300f), c + new Vector2(250f, -300f));
        float one = MathF.Abs(SpinnerPlay.Spin);
        _play.Swipe(c + new Vector2(250f, 300f), c + new Vector2(250f, -300f));
        float two = MathF.Abs(SpinnerPlay.Spin);
        // the finger on the screen brakes while it swipes, so a second swipe adds less than the first
        Assert.True(two > one * 1.2f, $"{one} then {two}");
        // The readout is refreshed by a step, so one must run before the text is compared with the
        // present speed.
        _play.Step();
        Assert.Equal("RPM: " + (int)MathF.Floor(MathF.Abs(SpinnerPlay.Spin) / 5f), Shown);
        _play.Seconds(3f);
        float later = MathF.Abs(SpinnerPlay.Spin);
        // Two-sided on purpose: friction must take off over 40 percent in three seconds, yet not
        // stop the spinner dead.
        Assert.True(later < two * 0.6f && later > 0f, $"{two} then {later}");
        _play.Step();
        Assert.Equal("RPM: " + (int)MathF.Floor(MathF.Abs(SpinnerPlay.Spin) / 5f), Shown);
        // Long enough for the speed to fall below 5 degrees a second, where the rounded-down fifth
        // reads 0.
        _play.Seconds(40f);
        Assert.Equal("RPM: 0", Shown);
    }

    /// <summary>
    /// 14.5 / 5 is 2.9, which rounds down to 2. The volume comes from that whole number over 400,
    /// so 2 / 400 = 0.005, where 2.9 / 400 would round to 0.007. At 3000.5 the ratio is 600 / 400,
    /// and the volume is held at 1. Negative speeds count by their size.
    /// </summary>
    [Theory]
    [InlineData(0f, "RPM: 0", 0f)]
    [InlineData(-1000.5f, "RPM: 200", 0.5f)]
    [InlineData(2000.5f, "RPM: 400", 1f)]
    [InlineData(3000.5f, "RPM: 600", 1f)]
    [InlineData(14.5f, "RPM: 2", 0.005f)]
    public void The_readout_is_a_fifth_of_the_turn_rate_and_sets_the_whirr_loudness(float degrees, string text, float volume)
    {
        var spinner = SpinnerPlay.Spinner;
        // Both drags are zeroed before the speed is set, so that friction does not eat into the
        // planted value.
        SpinnerPlay.Body.angularDrag = 0f;
        spinner.startDrag = 0f;
        SpinnerPlay.Body.angularVelocity = degrees;
        Assert.Equal(text, "RPM: " + spinner.GetRPM());
        // No step has run since the speed was set, so it is the GetRPM call above that updates the
        // volume; this check must come after it.
        Assert.Equal(volume, spinner.audioSource!.volume, 3);
        _play.Step();
        // The first five characters are the fixed "RPM: " part; the number itself was compared
        // through GetRPM above.
        Assert.Equal(text[..5], Shown[..5]);
    }

    [Fact]
    public void A_still_finger_brakes_a_fast_spinner_and_lifting_it_gives_the_old_drag_back()
    {
        // Read before the press, because the held finger replaces the drag and the lift must give
        // back exactly this value.
        float drag = SpinnerPlay.Body.angularDrag;
        SpinnerPlay.Body.angularVelocity = 1500f;
        // Well away from the middle, where a press would pick the spinner up and move it.
        var at = SpinnerPlay.Centre + new Vector2(0f, 420f);
        _play.Down(at);
        _play.Step(2);
        Assert.Equal(3f, SpinnerPlay.Body.angularDrag);
        _play.Seconds(0.5f);
        float braked = MathF.Abs(SpinnerPlay.Spin);
        Assert.True(braked < 1500f * 0.35f, $"braked to {braked}");
        _play.Up(at);
        Assert.Equal(drag, SpinnerPlay.Body.angularDrag);
    }

    [Fact]
    public void While_the_continue_screen_waits_swipes_do_nothing_but_the_readout_goes_on()
    {
        SpinnerPlay.Body.angularVelocity = 800f;
        _play.ShowContinueScreen();
        var c = SpinnerPlay.Centre;
        float before = MathF.Abs(SpinnerPlay.Spin);
        _play.Swipe(c + new Vector2(250f, 300f), c + new Vector2(250f, -300f));
        Assert.True(MathF.Abs(SpinnerPlay.Spin) <= before);
        _play.Step();
        Assert.Equal("RPM: " + (int)MathF.Floor(MathF.Abs(SpinnerPlay.Spin) / 5f), Shown);
    }

    [Fact]
    public void A_swipe_let_go_of_behind_the_continue_screen_does_not_push_the_spinner_afterwards()
    {
        var c = SpinnerPlay.Centre;
        _play.Down(c + new Vector2(250f, 300f));
        _play.ShowContinueScreen();
        _play.Up(c + new Vector2(250f, 280f));
        // Clears the wait by hand, as if the continue screen had been answered, so that the moves
        // below reach a spinner that is listening again.
        _play.rig.trigger.waitingForInput = false;
        for (int i = 1; i <= 10; i++)
        {
            // Moves the pointer with no press, down the right side of the centre from 240 above to
            // 300 below. A drag left over from before the screen would turn this path into a
            // clockwise push.
            InputInjection.MouseMove(c + new Vector2(250f, 300f - 60f * i));
            _play.Step();
        }
        Assert.Equal(0f, SpinnerPlay.Spin, 1);
        Assert.False(SpinnerPlay.Spinner.isDragging);
    }

    [Fact]
    public void A_press_on_a_button_starts_no_swipe_but_still_asks_for_the_continue_screen()
    {
        // Raised before the press so that the continue screen is due; the press on the button must
        // then set waitingForInput.
        _play.rig.ads.ingameAdsCounter = 10_000;
        var button = (Engine.UI.RectTransform)SpinnerPlay.Skins.skinButton[0].transform;
        var corners = new Vector3[4];
        button.GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        _play.Down(at);
        // Checked while the finger is still down, since lifting it would end a drag and hide one
        // that had wrongly begun.
        Assert.False(SpinnerPlay.Spinner.isDragging);
        Assert.True(_play.rig.trigger.waitingForInput);
        _play.Up(at);
    }

    [Fact]
    public void Dragging_the_middle_moves_the_spinner_and_swipes_meanwhile_leave_its_speed_alone()
    {
        var from = SpinnerPlay.Centre;
        var to = from + new Vector2(-180f, -240f);
        _play.Down(from);
        for (int i = 1; i <= 20; i++) _play.Move(Vector2.Lerp(from, to, i / 20f));
        // Must be asserted before the lift, which ends the positioning.
        Assert.True(SpinnerPlay.Spinner.isPositioning);
        Assert.Equal(0f, SpinnerPlay.Spin, 1);
        _play.Up(to);
        _play.Step(2);
        Assert.False(SpinnerPlay.Spinner.isPositioning);
        Assert.True(Vector2.Distance(SpinnerPlay.Centre, to) < 2f, $"at {SpinnerPlay.Centre}, finger at {to}");
        // The handle has to travel with the spinner, within the same two units.
        var handle = GameObject.Find("Move Handle")!.transform.position;
        Assert.True(Vector2.Distance(new Vector2(handle.X, handle.Y), to) < 2f);
        // it spins where it now stands
        var c = SpinnerPlay.Centre;
        // The centre was read again after the move, so this swipe passes to the right of the new
        // position; downward there is clockwise, hence a speed below -500.
        _play.Swipe(c + new Vector2(200f, 250f), c + new Vector2(200f, -250f));
        Assert.True(SpinnerPlay.Spin < -500f);
    }

    /// <summary>
    /// The start lies 200 straight above the centre. The first row moves along the line through the
    /// centre, favouring neither side, and is settled as -1. The slopes of 0.01 either way must
    /// agree with the exactly level move, and moving left instead gives +1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -1f)]     // straight up on the vertical line through the centre
    [InlineData(10f, 0f, -1f)]     // sideways, above the centre: as a nearly sideways move does
    [InlineData(10f, 0.01f, -1f)]
    [InlineData(10f, -0.01f, -1f)]
    [InlineData(-10f, 0f, 1f)]
    public void Straight_moves_get_a_direction_without_dividing_trouble(float mx, float my, float sign)
    {
        var p = new Vector2(500f, 900f);
        var a = p + new Vector2(0f, 200f);
        float got = SpinnerToy.Direction(a, a + new Vector2(mx, my), p);
        Assert.Equal(sign, got);
    }

    [Fact]
    public void Lines_that_meet_give_their_crossing_and_parallel_ones_do_not()
    {
        // The arguments are a point and a direction for each line: y = x from the origin and the
        // vertical line x = 4, which cross at (4, 4).
        var x = SpinnerToy.GetIntersectionPoint(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(4f, 0f), new Vector2(0f, 1f));
        Assert.Equal(4f, x.X, 3);
        Assert.Equal(4f, x.Y, 3);
        var none = SpinnerToy.GetIntersectionPoint(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(4f, 0f), new Vector2(1f, 1f));
        // Parallel lines are reported through the result itself: at least one coordinate is
        // infinite or not a number, and nothing is thrown.
        Assert.False(float.IsFinite(none.X) && float.IsFinite(none.Y));
    }
}
