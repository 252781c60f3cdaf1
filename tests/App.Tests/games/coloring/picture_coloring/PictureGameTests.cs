using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>Playing a picture as a player would: taps that colour, taps that are refused, completion, unlock, continue and restart.</summary>
public sealed class PictureGameTests
{
    static Region RegionAt(int x, int y) => PictureColoringRig.Game.GetRegionAt(x, y)!;

    [Fact]
    public void A_tap_with_the_right_colour_fills_the_region_and_a_second_tap_changes_nothing()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var red = RegionAt(30, 60);
        rig.Select(red.colorIndex);
        rig.TapPixel(30, 60);
        Assert.Contains(red.id, PictureColoringRig.Record.coloredRegions);
        int count = PictureColoringRig.Record.coloredRegions.Count;
        rig.TapPixel(30, 60);
        Assert.Equal(count, PictureColoringRig.Record.coloredRegions.Count);
        Assert.True(File.Exists(Path.Combine(rig.App.DataDir, "SaveFiles", "game_manager.json")));
    }

    [Fact]
    public void Wrong_colour_and_the_outline_gap_are_refused()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var blue = RegionAt(30, 20);
        rig.Select(RegionAt(30, 60).colorIndex);
        rig.TapPixel(30, 20);
        Assert.DoesNotContain(blue.id, PictureColoringRig.Record.coloredRegions);
        // the chosen swatch shakes its head at a region of another colour
        var swatch = PictureColoringRig.Screen.colorList!.Items[PictureColoringRig.Screen.colorList.SelectedColorIndex];
        rig.App.Step(2);
        Assert.NotEqual(0f, swatch.body!.anchoredPosition.X);
        // the ink slit at x = 60 is inside the red band's bounds but belongs to no region
        Assert.Null(PictureColoringRig.Game.GetRegionAt(60, 60));
        Assert.False(PictureColoringRig.Game.TryColorRegion(60, 60, RegionAt(30, 60).colorIndex, out _));
    }

    [Fact]
    public void Colouring_every_region_by_its_number_point_completes_the_picture_and_it_stays_completed()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var file = PictureColoringRig.File;
        foreach (var r in file.regions.Where(r => r.colorIndex >= 0).OrderBy(r => r.colorIndex))
        {
            if (PictureColoringRig.Screen.colorList!.SelectedColorIndex != r.colorIndex) rig.Select(r.colorIndex);
            rig.TapPixel(r.numberX, r.numberY);
            Assert.Contains(r.id, PictureColoringRig.Record.coloredRegions);
        }
        Assert.True(PictureColoringRig.Record.isCompleted);
        rig.Rig.Seconds(1f);
        Assert.True(PictureColoringRig.Area.DisableTouch);
        Assert.True(PictureColoringRig.Screen.levelCompleteUI!.alpha > 0.9f);
        rig.Restart();
        Assert.True(PictureColoringRig.Record.isCompleted);
    }

    [Fact]
    public void A_locked_picture_opens_after_its_advert_and_progress_continues_or_restarts()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var all = LoadManager.Instance!.AllLevels;
        Assert.Equal(new[] { "bands", "second", "locked" }, all.Select(l => l.id));
        // the advert stand-in's debug switch pays out at once
        Test.isNoAds = true;
        try { PictureColoringRig.Game.LevelSelected(all[2]); }
        finally { Test.isNoAds = false; }
        Assert.Equal("locked", PictureColoringRig.Game.ActiveLevelData!.id);
        Assert.True(all[2].LevelSaveData.isUnlocked);

        rig.Select(RegionAt(30, 60).colorIndex);
        rig.TapPixel(30, 60);
        PictureColoringRig.Game.LevelSelected(all[0]);
        rig.App.Step(2);
        PictureColoringRig.Game.LevelSelected(all[2]);
        rig.App.Step(30);
        var popup = EngineObject.FindObjectOfType<SelectLevelPopup>()!;
        Assert.Same(all[2], popup.Shown);
        Assert.True(popup.continueButton!.gameObject.activeSelf && popup.restartButton!.gameObject.activeSelf);
        popup.restartButton.onClick.Invoke();
        rig.App.Step(2);
        Assert.Equal("locked", PictureColoringRig.Game.ActiveLevelData!.id);
        Assert.Empty(PictureColoringRig.Record.coloredRegions);
        Assert.False(PictureColoringRig.Game.IsLevelPlaying("locked"));
    }

    [Fact]
    public void A_later_run_resumes_the_picture_and_unlocks_it_remembered()
    {
        using var rig = new PictureColoringRig(PictureColoringRig.TestSet);
        var all = LoadManager.Instance!.AllLevels;
        PictureColoringRig.Game.UnlockLevel(all[2]);
        PictureColoringRig.Game.StartLevel(all[2]);
        rig.App.Step(3);
        rig.Select(RegionAt(30, 60).colorIndex);
        rig.TapPixel(30, 60);
        rig.Restart();
        Assert.Equal("locked", PictureColoringRig.Game.ActiveLevelData!.id);
        Assert.True(PictureColoringRig.Record.isUnlocked);
        Assert.Single(PictureColoringRig.Record.coloredRegions);
    }

    [Fact]
    public void The_first_picture_can_be_coloured_region_by_region_to_the_celebration()
    {
        using var rig = new PictureColoringRig(PictureBook.All.Take(2).ToList());
        var file = PictureColoringRig.File;
        Assert.Equal("flower_bouquet", PictureColoringRig.Game.ActiveLevelData!.id);
        var palette = PictureColoringRig.Screen.colorList!;
        foreach (var group in file.regions.Where(r => r.colorIndex >= 0).GroupBy(r => r.colorIndex).OrderBy(g => g.Key))
        {
            if (palette.SelectedColorIndex != group.Key) rig.Select(group.Key);
            Assert.Equal(group.Key, palette.SelectedColorIndex);
            foreach (var r in group)
            {
                rig.TapPixel(r.numberX, r.numberY);
                Assert.Contains(r.id, PictureColoringRig.Record.coloredRegions);
            }
            Assert.True(PictureColoringRig.Game.ActiveLevelData!.IsColorComplete(group.Key));
        }
        Assert.True(PictureColoringRig.Record.isCompleted);
        rig.Rig.Seconds(1f);
        Assert.True(PictureColoringRig.Screen.levelCompleteUI!.alpha > 0.9f);
        Assert.True(PictureColoringRig.Game.completeLevelParticle!.Playing);
        Assert.Equal(0, PictureColoringRig.Screen.pictureArea!.Numbers!.NumbersShown);
        Assert.True(PictureColoringRig.Strip.Items[0].completedIndicator!.activeSelf);
    }
}
