using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The picture that opens a book must carry the tutorial: a number 2 with five pieces at least.</summary>
public sealed class PictureCheckTests
{
    [Theory]
    [InlineData(new[] { 10, 5 }, true)]
    [InlineData(new[] { 10, 4, 9 }, false)]
    [InlineData(new[] { 10 }, false)]
    public void A_picture_serves_the_tutorial_with_five_pieces_of_the_number_asked_for(int[] sizes, bool serves)
    {
        Assert.Equal(serves, PictureCheck.ServesTutorial(sizes));
    }

    [Fact]
    public void A_first_picture_that_cannot_end_the_tutorial_gives_its_place_to_the_next_that_can()
    {
        var errors = new List<string>();
        void Heard(string m, string _, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += Heard;
        var table = new List<string> { "two", "short", "good", "other" };
        var serves = new Dictionary<string, bool> { ["two"] = false, ["short"] = false, ["good"] = true, ["other"] = true };
        PictureCheck.PutTutorialPictureFirst(table, id => serves[id], id => id);
        Debug.logMessageReceived -= Heard;
        Assert.Equal(new[] { "good", "two", "short", "other" }, table);
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Both_books_open_with_a_picture_that_serves_the_tutorial()
    {
        var apple = PixelPictureBook.All[0];
        Assert.True(PictureCheck.ServesTutorial(PictureCheck.NumberSizes(apple.ColourTexture(), 0.05f)));
        Assert.True(PictureCheck.ServesTutorial(PictureCheck.NumberSizes(VoxelModelBook.All[0].grid, 0.05f)));
    }
}
