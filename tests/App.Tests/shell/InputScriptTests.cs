/*
 * Covers input scripts from text to playback. Parse must return commands in time order and name
 * the offending line when it refuses one, and ParseKey must map key names to key codes. The last
 * test plays a script in a headless app, where command times count from the moment the start
 * condition first holds.
 */
using Vantor;

namespace App.Tests.shell;

public class InputScriptTests
{
    [Fact]
    public void Commands_are_read_with_comments_blank_lines_and_sorted_by_time()
    {
        // The tap is written second but has the earliest time, 0.5, so it becomes Commands[0] and
        // the key at 2.5 moves to index 2.
        var s = InputScript.Parse("# a script\r\n\n2.5 key escape  # back\n0.5 tap 100 200\n1 drag 10 20 30 40 0.25\n3 down 5 6 1\n4 screenshot /tmp/x.png\n5 quit\n");
        Assert.Equal(new[] { 0.5f, 1f, 2.5f, 3f, 4f, 5f }, s.Commands.Select(c => c.time));
        Assert.Equal(InputScript.Kind.Tap, s.Commands[0].kind);
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 0.25f }, s.Commands[1].numbers);
        Assert.Equal("escape", s.Commands[2].text);
        Assert.Equal(1, s.Commands[3].finger);
        Assert.Equal("/tmp/x.png", s.Commands[4].text);
    }

    [Theory]
    [InlineData("tap 1 2", "line 1")]
    [InlineData("0 tap 1", "takes 2")]
    [InlineData("0 tap 1 x", "not a number")]
    [InlineData("0 jump 1 2", "unknown command")]
    [InlineData("0 key nosuchkey", "unknown key")]
    [InlineData("0 down 1 2 42", "finger")]
    [InlineData("\n\n0 tilt 1 2", "line 3")]
    public void Bad_lines_are_refused_with_the_line_named(string text, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("Back", KeyCode.Escape)]
    [InlineData("space", KeyCode.Space)]
    [InlineData("a", KeyCode.A)]
    [InlineData("7", KeyCode.Alpha7)]
    [InlineData("left", KeyCode.LeftArrow)]
    [InlineData("F3", KeyCode.F3)]
    public void Key_names(string name, KeyCode key) => Assert.Equal(key, InputScript.ParseKey(name));

    [Fact]
    public void A_script_waiting_for_its_start_times_its_commands_from_then()
    {
        using var app = new App.Tests.Support.HeadlessApp();
        bool open = false;
        var player = new InputScriptPlayer(InputScript.Parse("0.5 quit\n"), app.Host, () => open);
        // Sixty steps take about a second, well past 0.5, so a player timing from the app's start
        // would have quit by now.
        app.Step(60);
        Assert.False(app.Host.QuitRequested);
        Assert.Null(player.Origin);
        open = true;
        app.Step(1);
        float origin = player.Origin!.Value;
        Assert.InRange(origin, 0.95f, 1.1f);
        app.StepUntil(() => app.Host.QuitRequested, 120);
        Assert.True(app.Host.QuitRequested);
        // The quit falls due 0.5 seconds after the origin; the range leaves room for whole frames.
        Assert.InRange(Time.unscaledTime - origin, 0.45f, 0.6f);
    }
}
