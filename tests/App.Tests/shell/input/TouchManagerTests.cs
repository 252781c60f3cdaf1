/*
 * Feeds injected taps and presses to the rig's TouchManager and checks double-click grouping,
 * finger state and pointer queries. The constructor sets a counting listener, and Taps plays a
 * series of taps and waits for the last group to close before a test reads the count. The other
 * tests query the static members of TouchManager directly.
 */
using Vantor;

namespace App.Tests.shell.input;

public class TouchManagerTests : TouchRig
{
    int _doubleClicks;

    /// <summary>
    /// This assigns the handler instead of adding to it, so a test that sets its own must count for
    /// itself. The base constructor has already made touchManager by now.
    /// </summary>
    public TouchManagerTests() => touchManager.OnDoubleClick = () => _doubleClicks++;

    /// <summary>Taps at the centre with the given frame gaps (1/60 s each) between them, then lets the group close.</summary>
    void Taps(params int[] gaps)
    {
        InputInjection.Tap(Centre);
        foreach (var gap in gaps)
        {
            app.Step(gap);
            InputInjection.Tap(Centre);
        }
        // 40 frames are about 667 ms, well beyond the 300 ms gap that already separates two taps,
        // so a following Taps call starts a new group.
        app.Step(40);
    }

    [Theory]
    [InlineData(new[] { 12 }, 1)]          // 200 ms apart
    [InlineData(new[] { 14 }, 1)]          // 233 ms, still inside the window
    [InlineData(new[] { 18 }, 0)]          // 300 ms apart: two single taps
    [InlineData(new int[0], 0)]            // one tap alone
    [InlineData(new[] { 6, 6 }, 1)]        // three quick taps are one double click
    [InlineData(new[] { 12, 30, 12 }, 2)]  // two separate pairs
    public void Quick_presses_are_grouped_into_double_clicks(int[] gaps, int expected)
    {
        // Gaps of 12, 30 and 12 frames put the taps at 0, 200, 700 and 900 ms; the 500 ms pause
        // splits them into two pairs.
        Taps(gaps);
        Assert.Equal(expected, _doubleClicks);
    }

    [Fact]
    public void A_double_click_made_before_the_stream_exists_is_still_heard()
    {
        // outside the hub the idle queue never runs, so the first press is what makes the stream
        Assert.False(touchManager.doubleClickStreamReady);
        Taps(8);
        Assert.True(touchManager.doubleClickStreamReady);
        Assert.Equal(1, _doubleClicks);
    }

    [Fact]
    public void Double_clicks_keep_real_time_when_the_game_is_paused()
    {
        // Scaled time stands still at zero, so a window measured with it would never run out.
        Time.timeScale = 0f;
        Taps(12);
        Assert.Equal(1, _doubleClicks);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_later_double_clicks()
    {
        // The count goes up before the throw, so the failed call is counted too and a total of 2
        // shows that the second pair was still delivered.
        touchManager.OnDoubleClick = () => { _doubleClicks++; if (_doubleClicks == 1) throw new InvalidOperationException("listener failed"); };
        Taps(10);
        Taps(10);
        Assert.Equal(2, _doubleClicks);
    }

    [Fact]
    public void A_destroyed_manager_hears_no_more_presses()
    {
        EngineObject.Destroy(touchManager.gameObject);
        // The step lets the destruction take effect before the taps arrive.
        app.Step();
        Taps(10);
        Assert.Equal(0, _doubleClicks);
    }

    [Fact]
    public void Touching_follows_the_fingers_on_the_screen()
    {
        Assert.False(TouchManager.Touching);
        Press(Centre);
        Assert.True(TouchManager.Touching);
        Assert.Equal(1, TouchManager.TouchCount);
        Assert.Equal(Centre, TouchManager.GetTouch(0).position);
        Release(Centre);
        app.Step();
        Assert.False(TouchManager.Touching);
    }

    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(540f, 1300f, false)]
    public void The_pointer_is_over_ui_only_on_a_ui_element(float x, float y, bool over)
    {
        CentreImage();
        app.Step();
        Press(new Vector2(x, y));
        Assert.Equal(over, TouchManager.IsPointerOverGameObject());
    }

    [Fact]
    public void Without_an_event_system_nothing_is_over_ui()
    {
        Press(Centre);
        Assert.False(TouchManager.IsPointerOverGameObject());
    }

    [Fact]
    public void Pointer_intersect_sees_2d_colliders_only()
    {
        var cam = MainCamera(orthographic: true);
        var disc = new GameObject("Disc");
        disc.AddComponent<CircleCollider2D>().radius = 1f;
        app.Step(2);
        // The camera looks straight at the origin, so the screen centre falls inside the disc of
        // radius 1, while the point near the corner misses it.
        Assert.True(TouchManager.IsPointerIntersect(cam, new Vector3(Centre, 0f)));
        Assert.False(TouchManager.IsPointerIntersect(cam, new Vector3(60f, 60f, 0f)));

        // The disc must be gone first, or it would answer for the box that takes its place.
        EngineObject.Destroy(disc);
        Cube("Box", Vector3.Zero);
        app.Step(2);
        Assert.False(TouchManager.IsPointerIntersect(cam, new Vector3(Centre, 0f)));
    }
}
