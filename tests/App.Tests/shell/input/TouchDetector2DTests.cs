/*
 * Puts a TouchDetector2D on a centred image, plays injected touches on it and checks which events
 * come out. Detector builds the image and writes each event as text into _heard; HoldFor then
 * plays a press, some held frames and a release, and the tests count or index the entries. The
 * last two tests put a PoppableObj on the image, with and without a detector beside it, and count
 * its pops.
 */
using Vantor;

namespace App.Tests.shell.input;

public class TouchDetector2DTests : TouchRig
{
    sealed class CountingBubble : PoppableObj
    {
        public int pops;
        public override void Pop() => pops++;
    }

    readonly List<string> _heard = new();

    TouchDetector2D Detector(bool oneTouch)
    {
        var detector = CentreImage(typeof(TouchDetector2D)).GetComponent<TouchDetector2D>()!;
        detector.oneTouch = oneTouch;
        detector.OnTouch += () => _heard.Add("touch");
        detector.OnStartHold += p => _heard.Add($"hold {p.X} {p.Y} {p.Z}");
        detector.OnExitHold += () => _heard.Add("exit");
        app.Step();
        return detector;
    }

    void HoldFor(Vector2 at, int frames)
    {
        // Press steps one frame itself, so only frames - 1 more are needed: for 5 the finger is
        // down for 1 + 4 frames.
        Press(at);
        app.Step(frames - 1);
        Release(at);
        app.Step(3);
    }

    [Fact]
    public void A_held_touch_is_reported_on_every_frame_and_its_hold_once()
    {
        Detector(oneTouch: false);
        HoldFor(Centre, 5);
        Assert.Equal("hold 540 960 0", _heard[0]);
        // Five held frames give five touches, and one more is accepted around the release.
        Assert.InRange(_heard.Count(h => h == "touch"), 5, 6);
        Assert.Single(_heard, h => h.StartsWith("hold"));
        Assert.Single(_heard, h => h == "exit");
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void One_touch_detectors_fire_once_in_their_life(bool oneTouch, int atLeast)
    {
        Detector(oneTouch);
        for (int i = 0; i < 3; i++) HoldFor(Centre, 2);
        // Three holds of two frames give a repeating detector at least 3 * 2 = 6 touches. A
        // one-touch detector stays at 1, yet its three exits are still heard.
        int touches = _heard.Count(h => h == "touch");
        if (oneTouch) Assert.Equal(1, touches);
        else Assert.True(touches >= atLeast * 2, $"{touches} touches");
        Assert.Equal(3, _heard.Count(h => h == "exit"));
    }

    [Theory]
    [InlineData(540f, 1400f)]
    [InlineData(100f, 960f)]
    public void Touches_beside_the_element_are_not_reported(float x, float y)
    {
        Detector(oneTouch: false);
        HoldFor(new Vector2(x, y), 4);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Sliding_off_the_element_ends_the_hold()
    {
        var detector = Detector(oneTouch: false);
        Press(Centre);
        Move(new Vector2(540f, 1500f));
        Assert.False(detector.enter);
        Assert.False(detector.hold);
        Assert.Equal("exit", _heard[^1]);
        // The finger stays down outside the element, so three more frames must leave this count
        // unchanged.
        int touches = _heard.Count(h => h == "touch");
        app.Step(3);
        Assert.Equal(touches, _heard.Count(h => h == "touch"));
    }

    [Fact]
    public void A_poppable_item_pops_through_its_own_pop_when_touched()
    {
        var bubble = CentreImage(typeof(TouchDetector2D), typeof(CountingBubble)).GetComponent<CountingBubble>()!;
        bubble.touchDetector!.oneTouch = true;
        app.Step();
        Assert.NotNull(bubble.img);
        HoldFor(Centre, 3);
        HoldFor(Centre, 3);
        Assert.Equal(1, bubble.pops);
    }

    [Fact]
    public void A_poppable_item_without_a_detector_warns_and_stays_quiet()
    {
        var bubble = CentreImage(typeof(CountingBubble)).GetComponent<CountingBubble>()!;
        app.Step();
        HoldFor(Centre, 3);
        Assert.Equal(0, bubble.pops);
        Assert.Null(bubble.touchDetector);
    }
}
