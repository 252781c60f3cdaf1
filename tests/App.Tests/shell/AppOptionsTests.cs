/*
 * Checks that AppOptions.Parse turns a command line into option values and throws on arguments it
 * cannot accept.
 */
using Vantor;

namespace App.Tests.shell;

public class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = AppOptions.Parse(new[] { "--headless", "--frames", "12", "--data-dir", "/d", "--scene", "game_x", "--screenshot", "s.png", "--input", "i.txt", "--bench", "--list-scenes" });
        Assert.True(o.Headless && o.Bench && o.ListScenes);
        Assert.Equal(12, o.Frames);
        Assert.Equal(("/d", "game_x", "s.png", "i.txt"), (o.DataDir, o.Scene, o.Screenshot, o.InputFile));
    }

    /// <summary>
    /// A flag without its value, a count of zero, a non-numeric count and an unknown flag must
    /// throw ArgumentException exactly, since Assert.Throws rejects derived types.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--nope")]
    public void Wrong_arguments_are_refused(params string[] args) => Assert.Throws<ArgumentException>(() => AppOptions.Parse(args));
}
