namespace Engine.Tests.Rendering;

public class ColorHexTests
{
    [Theory]
    [InlineData("#FF8FB1", 255, 143, 177, 255)]
    [InlineData("ff8fb1", 255, 143, 177, 255)]
    [InlineData("  #5B4B6B80 ", 91, 75, 107, 128)]
    [InlineData("#F0A", 255, 0, 170, 255)]
    [InlineData("#000000", 0, 0, 0, 255)]
    public void Hex_literals_read_as_their_colour(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHtml(text, out var c));
        Color32 c32 = c;
        Assert.Equal((r, g, b, a), (c32.r, c32.g, c32.b, c32.a));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#FF00FF00FF")]
    public void Unreadable_text_gives_white_and_says_so(string? text)
    {
        Assert.False(Color.TryParseHtml(text, out var c));
        Assert.Equal(Color.white, c);
        Assert.Equal(Color.white, Color.Hex(text!));
    }
}
