/*
 * Injects fingers into the picture's scroll area and reads back its zoom, state and content
 * position. Most cases start with Pinch, which zooms in and leaves both fingers down, so the test
 * decides which finger to lift and when. The touches start from Mid, and finger 0 is the one moved
 * when no index is given.
 */
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>Touches on the picture: taps, pans, pinches, a third finger and the limits, driven with injected fingers.</summary>
public sealed class PanZoomTests
{
    static readonly Vector2 Mid = new(540f, 960f + PictureColoringScene.ViewY);

    /// <summary>
    /// Returns a reader instead of a number, so a test can ask for the count again after later
    /// touches.
    /// </summary>
    static Func<int> Taps(PictureScrollArea area)
    {
        int n = 0;
        area.OnClick += _ => n++;
        return () => n;
    }

    [Fact]
    public void A_short_touch_is_one_tap_and_a_pan_is_none()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(1).ToList());
        var area = PictureColoringRig.Area;
        var taps = Taps(area);
        rig.Rig.Tap(Mid);
        Assert.Equal(1, taps());
        rig.Rig.Down(Mid);
        for (int i = 1; i <= 6; i++) rig.Rig.Move(Mid + new Vector2(i * 30f, 0f));
        rig.Rig.Up(Mid + new Vector2(180f, 0f));
        // Still 1 from the tap before, so the 180-pixel pan added nothing.
        Assert.Equal(1, taps());
    }

    /// <summary>
    /// Finger 0 stays at Mid while finger 1 moves straight up in equal steps. With a gap of 100, a
    /// spread of 600 and 6 steps, the distance grows from 100 to 700, 100 at a time.
    /// </summary>
    void Pinch(PictureColoringRig rig, float spread, int steps = 6, float gap = 100f)
    {
        rig.Rig.Down(Mid, 0);
        rig.Rig.Down(Mid + new Vector2(0f, gap), 1);
        for (int i = 1; i <= steps; i++) rig.Rig.Move(Mid + new Vector2(0f, gap + spread * i / steps), 1);
    }

    [Fact]
    public void Pinching_zooms_within_the_limits_and_numbers_come_in()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(1).ToList());
        var area = PictureColoringRig.Area;
        int before = PictureColoringRig.Screen.pictureArea!.Numbers!.NumbersShown;
        float z0 = area.CurrentZoom;
        Pinch(rig, 1500f, 12);
        Assert.True(area.CurrentZoom > z0);
        Assert.True(area.CurrentZoom <= area.MaxZoom + 1e-4f);
        rig.Rig.Up(Mid, 0);
        rig.Rig.Up(Mid, 1);
        rig.App.Step(2);
        Assert.True(PictureColoringRig.Screen.pictureArea!.Numbers!.NumbersShown > before);
        Assert.True(PictureColoringRig.Strip.Hidden);
        rig.Rig.Down(Mid + new Vector2(0f, -440f), 0);
        rig.Rig.Down(Mid + new Vector2(0f, 440f), 1);
        // The fingers close from 880 apart to 10 (440 - 870 = -430, against -440), far more than
        // is needed to reach the lowest zoom, where the picture must be centred again.
        for (int i = 1; i <= 12; i++) rig.Rig.Move(Mid + new Vector2(0f, 440f - 870f * i / 12f), 1);
        Assert.Equal(area.MinZoom, area.CurrentZoom, 4);
        Assert.Equal(Vector2.Zero, area.Content.anchoredPosition);
    }

    [Fact]
    public void Lifting_one_finger_of_a_pinch_pans_on_without_a_jump_and_a_third_finger_is_ignored()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(1).ToList());
        var area = PictureColoringRig.Area;
        Pinch(rig, 600f);
        Assert.Equal(PictureScrollArea.State.Pinch, area.state);
        rig.Rig.Down(Mid + new Vector2(200f, 0f), 2);
        // The third finger is down but not counted, so lifting it must not disturb the pinch
        // either.
        Assert.Equal(2, area.PointerCount);
        rig.Rig.Up(Mid + new Vector2(200f, 0f), 2);
        // Finger 1 ended the pinch 100 + 600 = 700 above Mid, so the pan has to continue from
        // there.
        var top = Mid + new Vector2(0f, 700f);
        rig.Rig.Up(Mid, 0);
        Assert.Equal(PictureScrollArea.State.Move, area.state);
        var at = area.Content.anchoredPosition;
        rig.Rig.Move(top + new Vector2(0f, 1f), 1);
        // A pan measured from the pinch's middle or from the lifted finger would shift the picture
        // by hundreds of pixels at this one-pixel move.
        Assert.True(Vector2.Distance(at, area.Content.anchoredPosition) <= 2f, "the picture jumped when the pinch became a pan");
        rig.Rig.Move(top + new Vector2(-60f, -60f), 1);
        Assert.True(Vector2.Distance(at, area.Content.anchoredPosition) > 10f);
    }

    [Fact]
    public void A_pan_stops_where_the_picture_edge_meets_the_area_edge()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(1).ToList());
        var area = PictureColoringRig.Area;
        Pinch(rig, 800f);
        rig.Rig.Up(Mid + new Vector2(0, 900f), 1);
        // Finger 0 drags 4000 pixels to the right, well past the limit, so the final position is
        // the limit itself.
        for (int i = 1; i <= 20; i++) rig.Rig.Move(Mid + new Vector2(i * 200f, 0f));
        rig.Rig.Up(Mid + new Vector2(4000f, 0f));
        var c = PictureColoringRig.Screen.pictureArea!.Container!;
        float half = c.rect.width * c.localScale.X * area.CurrentZoom / 2f;
        float margin = (area.Content.rect.width - c.rect.width * c.localScale.X) / 2f;
        // At the limit the picture's left edge is margin units inside the area's left edge. For
        // example, with half = 1000, margin = 40 and an area 1080 wide, the content stops at 1000
        // + 40 - 540 = 500.
        Assert.Equal(half + margin - area.RectT.rect.width / 2f, area.Content.anchoredPosition.X, 1);
    }
}
