/*
 * Plays the colouring game through PictureColoringRig, mixing injected fingers with direct calls
 * on the game, screen and touch area. The rig exposes those as static accessors, so a test creates
 * its own rig before reading them. Where an animation matters, the test steps the app until it
 * ends and checks the view afterwards.
 */
using Engine.UI;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The hint, the long-press drag of the touch surface and the continue-screen gate on picture choice.</summary>
public sealed class HintAndGateTests
{
    [Fact]
    public void A_hint_zooms_onto_the_smallest_region_left_and_does_nothing_for_a_finished_colour()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(1).ToList());
        var screen = PictureColoringRig.Screen;
        var area = PictureColoringRig.Area;
        // The flag is static and would outlive this rig, so the finally block puts it back even
        // when an assertion fails.
        Test.isNoAds = true;
        try
        {
            var level = PictureColoringRig.Game.ActiveLevelData!;
            int r = level.GetSmallestUncoloredRegion(screen.colorList!.SelectedColorIndex);
            Assert.True(r >= 0);
            screen.OnHintButtonClicked();
            Assert.True(area.IsAnimating);
            Assert.True(rig.App.StepUntil(() => !area.IsAnimating, 120));
            Assert.Equal(area.MaxZoom, area.CurrentZoom, 3);
            // the region's number point sits at the middle of the view now
            var region = level.LevelFileData!.regions[r];
            var at = PictureColoringRig.ScreenOfPixel(region.numberX, region.numberY);
            var mid = RectTransformUtility.WorldToScreenPoint(null, area.RectT.position);
            // Panning is limited at the picture's edges, so a number point near an edge cannot
            // reach the middle; points below 60 or above 580 are therefore let through.
            Assert.True(Vector2.Distance(at, mid) < 4f || region.numberX < 60 || region.numberX > 580 || region.numberY < 60 || region.numberY > 580,
                $"the hinted region is at {at}, the view's middle at {mid}");

            // With the regions of colour 1 coloured directly through the game, no uncoloured one
            // is left for the hint to find.
            foreach (var g in level.LevelFileData.regions.Where(x => x.colorIndex == 1)) PictureColoringRig.Game.TryColorRegion(g.numberX, g.numberY, 1, out _);
            screen.colorList.OnColorListItemClicked(1, null);
            // This zoom animates too, so it has to finish first; otherwise IsAnimating could still
            // be true for a reason other than the hint.
            PictureColoringRig.Area.ZoomTo(0, 0, area.MinZoom);
            Assert.True(rig.App.StepUntil(() => !area.IsAnimating, 120));
            screen.OnHintButtonClicked();
            Assert.False(area.IsAnimating);
        }
        finally { Test.isNoAds = false; }
    }

    [Fact]
    public void Holding_still_past_the_delay_then_moving_is_a_drag_not_a_pan()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var area = PictureColoringRig.Area;
        area.delayTillDrag = 1f;
        var log = new List<string>();
        area.OnDragStart += _ => log.Add("start");
        // Repeated drags collapse into one entry, so five moves log a single "drag", while one
        // arriving before "start" or after "end" would still break the expected order.
        area.OnDragged += _ => { if (log.Count == 0 || log[^1] != "drag") log.Add("drag"); };
        area.OnDragEnd += () => log.Add("end");
        int taps = 0;
        area.OnClick += _ => taps++;
        var at = new Vector2(540f, 960f + PictureColoringScene.ViewY);
        rig.Rig.Down(at);
        rig.Rig.Seconds(1.1f);
        // Taken after the 1.1 s hold has passed the 1 s delay and before the finger moves, so an
        // equal value at the end proves the drag did not pan.
        var pos = area.Content.anchoredPosition;
        for (int i = 1; i <= 5; i++) rig.Rig.Move(at + new Vector2(i * 30f, 0f));
        rig.Rig.Up(at + new Vector2(150f, 0f));
        Assert.Equal(new[] { "start", "drag", "end" }, log);
        Assert.Equal(pos, area.Content.anchoredPosition);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void Choosing_a_started_picture_while_the_continue_screen_waits_does_nothing()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var all = LoadManager.Instance!.AllLevels;
        var region = PictureColoringRig.File.regions.First(r => r.colorIndex >= 0);
        // One coloured region makes the first picture a started one, and the second is then made
        // active.
        PictureColoringRig.Game.TryColorRegion(region.numberX, region.numberY, region.colorIndex, out _);
        PictureColoringRig.Game.StartLevel(all[1]);
        rig.Rig.IntervalPassed();
        rig.Rig.Tap(new Vector2(540f, 960f + PictureColoringScene.ViewY));
        Assert.True(rig.Rig.Waiting);
        PictureColoringRig.Game.LevelSelected(all[0]);
        rig.App.Step(5);
        Assert.Equal("second", PictureColoringRig.Game.ActiveLevelData!.id);
        Assert.Empty(PopupManager.Instance!.ActivePopups);
        // The same choice is repeated once the continue screen is gone. It now opens one popup,
        // which shows that the waiting screen was what held the first call back.
        rig.Rig.PressContinue();
        PictureColoringRig.Game.LevelSelected(all[0]);
        rig.App.Step(2);
        Assert.Single(PopupManager.Instance!.ActivePopups);
    }
}
