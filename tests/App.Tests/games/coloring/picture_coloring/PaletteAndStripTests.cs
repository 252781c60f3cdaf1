/*
 * Checks how the colour selection moves as swatches are finished, stored or carried to another
 * picture, and how the strip picks its first picture. The palette tests play a small three-colour
 * sketch through the rig by tapping number points. The strip tests call
 * LevelListController.StartLevel on plain level lists, with the stored choice set through
 * PlayerPrefs.
 */
using App.Tests.Support;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The palette's selection as colours finish, the stored colour, and which picture the strip starts with.</summary>
public sealed class PaletteAndStripTests
{
    /// <summary>Four stacked bands of colours 0, 1, 2, 1 and a middle band of colour 2 so each colour has regions.</summary>
    static PictureSketch Four()
    {
        // Colour 1 has two bands, at 30–60 and 90–120, kept apart by the band of colour 2, so
        // finishing it takes more than one tap.
        var s = new PictureSketch(120, 120, 0);
        s.Color("#FF4040"); s.Color("#40C060"); s.Color("#4060FF");
        s.Rect(0, 0, 0, 120, 30);
        s.Rect(1, 0, 30, 120, 60);
        s.Rect(2, 0, 60, 120, 90);
        s.Rect(1, 0, 90, 120, 120);
        return s;
    }

    static readonly IReadOnlyList<PictureDefinition> Set = new List<PictureDefinition>
    {
        new("four", "Four", false, 1f, Four),
        new("again", "Again", false, 1f, Four),
    };

    /// <summary>
    /// A tap colours with the selected swatch, so the colour has to be selected before its regions
    /// are tapped at their number points.
    /// </summary>
    static void ColourAll(PictureColoringRig rig, int colour)
    {
        if (PictureColoringRig.Screen.colorList!.SelectedColorIndex != colour) rig.Select(colour);
        foreach (var r in PictureColoringRig.File.regions.Where(r => r.colorIndex == colour)) rig.TapPixel(r.numberX, r.numberY);
    }

    [Fact]
    public void Finishing_a_colour_moves_on_above_then_below_and_the_last_stays()
    {
        using var rig = new PictureColoringRig(Set);
        var palette = PictureColoringRig.Screen.colorList!;
        // Starting at 1 leaves colour 0 unfinished below. Finishing 1 moves up to 2; after 2
        // nothing is left above, so the selection falls back to 0.
        rig.Select(1);
        ColourAll(rig, 1);
        Assert.Equal(2, palette.SelectedColorIndex);
        ColourAll(rig, 2);
        Assert.Equal(0, palette.SelectedColorIndex);
        // The finished swatch may still be playing its completion or may already be hidden, and
        // either state is accepted.
        Assert.True(palette.Items[2].Completing || !palette.Items[2].gameObject.activeSelf);
    }

    [Fact]
    public void A_stored_colour_that_is_finished_gives_way_to_the_first_unfinished_and_finished_swatches_are_gone()
    {
        using var rig = new PictureColoringRig(Set);
        ColourAll(rig, 0);
        // Finishing colour 0 moves the selection on, so it is selected again and stored as 0 to
        // make the restart find a finished colour.
        rig.Select(0);
        PlayerPrefs.SetInt(GameScreen.KeyColorSelected, 0);
        rig.Restart();
        // Read after the restart, so the checks look at the current screen's palette and not the
        // earlier one.
        var palette = PictureColoringRig.Screen.colorList!;
        Assert.Equal(1, palette.SelectedColorIndex);
        Assert.False(palette.Items[0].gameObject.activeSelf);
        Assert.True(palette.Items[1].Selected);
    }

    [Fact]
    public void The_second_picture_of_a_visit_starts_at_the_first_colour()
    {
        using var rig = new PictureColoringRig(Set);
        rig.Select(2);
        PictureColoringRig.Game.LevelSelected(LoadManager.Instance!.AllLevels[1]);
        rig.App.Step(3);
        Assert.Equal("again", PictureColoringRig.Game.ActiveLevelData!.id);
        Assert.Equal(0, PictureColoringRig.Screen.colorList!.SelectedColorIndex);
    }

    static List<LevelData> Levels(params (string id, bool locked)[] l) => l.Select(x => new LevelData(x.id, x.locked, 1f)).ToList();

    /// <summary>
    /// A stored picture wins even when locked, as "c" is, and an id with folders matches by its
    /// last part. With nothing stored, or a name not in the list, the first unlocked picture "b" is
    /// used.
    /// </summary>
    [Theory]
    [InlineData(null, "b")]
    [InlineData("c", "c")]
    [InlineData("old/folder/c", "c")]
    [InlineData("gone", "b")]
    public void The_strip_starts_with_the_stored_picture_else_the_first_free_one(string? stored, string expected)
    {
        using var app = new HeadlessApp();
        if (stored is not null) PlayerPrefs.SetString(GameManager.KeyLevelSelected, stored);
        Assert.Equal(expected, LevelListController.StartLevel(Levels(("a", true), ("b", false), ("c", true)))!.id);
    }

    [Fact]
    public void With_every_picture_locked_the_strip_starts_with_the_first()
    {
        using var app = new HeadlessApp();
        Assert.Equal("a", LevelListController.StartLevel(Levels(("a", true), ("b", true)))!.id);
    }
}
