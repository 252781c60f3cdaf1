/*
 * Asks LevelData about colours and regions without running the game. Level wires a file and a save
 * into it through delegates, and a test then adds region ids to the save to stand for coloured
 * regions. The answers combine the palette size, the regions' colour indices and the ids in the
 * save.
 */
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The per-picture questions: colour complete, colour progress, all coloured and the smallest region left.</summary>
public sealed class LevelQueryTests
{
    /// <summary>
    /// The level and the caller share one save object, so ids added after construction still count
    /// in later answers.
    /// </summary>
    static (LevelData level, LevelSaveData save) Level(LevelFileData? file)
    {
        var save = new LevelSaveData();
        return (new LevelData("test/pic", false, 1f, () => file, () => save), save);
    }

    // three colours, two regions: colour 2 exists in the palette though the region list is shorter than the palette
    static LevelFileData File()
    {
        // Both regions of colour 2 have number size 30, which creates the tie that file order must
        // settle. The third region has colour -1 and is never to be coloured.
        var a = LevelFileFormatTests.Rect(0, 2, 0, 0, 2, 2); a.numberSize = 30;
        var b = LevelFileFormatTests.Rect(1, 2, 4, 4, 2, 2); b.numberSize = 30;
        var c = LevelFileFormatTests.Rect(2, -1, 8, 8, 2, 2);
        return LevelFileFormatTests.File(a, b, c);
    }

    [Fact]
    public void A_colour_index_is_bounded_by_the_palette_not_the_region_count()
    {
        var file = File();
        // Two regions remain against three colours, so index 2 is valid although it equals the
        // region count, while index 3 is past the palette.
        file.regions.RemoveAt(2);
        var (level, save) = Level(file);
        Assert.False(level.IsColorComplete(2));
        Assert.Equal(0f, level.GetColorProgress(2));
        save.coloredRegions.Add(0);
        // One of the two regions of colour 2 is coloured, which gives 1/2.
        Assert.Equal(0.5f, level.GetColorProgress(2));
        Assert.Equal(1, level.GetSmallestUncoloredRegion(2));
        Assert.False(level.IsColorComplete(3));
        Assert.Equal(-1, level.GetSmallestUncoloredRegion(3));
    }

    [Fact]
    public void Equal_sizes_give_the_first_region_in_the_file()
    {
        var (level, _) = Level(File());
        Assert.Equal(0, level.GetSmallestUncoloredRegion(2));
    }

    [Fact]
    public void Regions_that_are_never_coloured_do_not_hold_completion_back()
    {
        var (level, save) = Level(File());
        save.coloredRegions.Add(0); save.coloredRegions.Add(1);
        Assert.True(level.AllRegionsColored());
        Assert.True(level.IsColorComplete(2));
        // Colour 0 has no regions in this file, so nothing is left to do and it counts as
        // complete.
        Assert.True(level.IsColorComplete(0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Out_of_range_colours_answer_the_neutral_values(int k)
    {
        var (level, _) = Level(File());
        Assert.False(level.IsColorComplete(k));
        Assert.Equal(0f, level.GetColorProgress(k));
        Assert.Equal(-1, level.GetSmallestUncoloredRegion(k));
    }

    [Fact]
    public void An_unloaded_picture_answers_the_neutral_values()
    {
        // The file delegate returns null here, and the queries must answer instead of throwing.
        var (level, _) = Level(null);
        Assert.False(level.IsColorComplete(0));
        Assert.False(level.AllRegionsColored());
        Assert.Equal(-1, level.GetSmallestUncoloredRegion(0));
    }

    [Theory]
    [InlineData("a/b/owl", "owl")]
    [InlineData("owl", "owl")]
    public void The_name_is_the_last_part_of_the_id(string id, string name) => Assert.Equal(name, new LevelData(id, false, 1f).GetName);
}
