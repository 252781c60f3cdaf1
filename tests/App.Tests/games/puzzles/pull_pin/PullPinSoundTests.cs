/*
 * Plays levels through a headless PullPinPlay and checks which sounds reach AudioLog and what
 * progress a level reports. Each test opens its own level before reading Level, and Dispose ends
 * the game afterwards.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>The sounds of a level: pins sliding, marbles clicking as they colour each other, the jar filling, the win.</summary>
public sealed class PullPinSoundTests : IDisposable
{
    readonly PullPinPlay _p = new();
    public void Dispose() => _p.Dispose();

    [Fact]
    public void Grey_marbles_dropped_on_coloured_ones_click_and_the_jar_rings_as_it_fills()
    {
        _p.Open(2);
        // Cleared after opening, so only sounds from the drags below can satisfy the checks.
        AudioLog.Clear();
        var level = _p.Level;
        _p.Drag(level.pins[0], 1.2f);
        _p.App.Step(120);
        Assert.True(AudioLog.Played("Clack") || AudioLog.Played("Click"));
        _p.Drag(level.pins[1], 1.2f);
        Assert.True(_p.App.StepUntil(() => level.hasWon, 600));
        Assert.True(AudioLog.Played("Ding") || AudioLog.Played("Chime"));
        _p.App.Step(60);
        Assert.True(AudioLog.Played("Success"));
    }

    [Fact]
    public void Half_the_marbles_coloured_in_the_cup_reads_fifty_percent()
    {
        _p.Open(1);
        var level = _p.Level;
        // An even count is needed because the next line halves it with integer division: 5 marbles
        // would pass with 2 coloured, which is not 50%.
        Assert.Equal(0, level.marbles.Length % 2);
        Assert.Equal(level.marbles.Length / 2, level.marbles.Count(m => m.hasColor));
        _p.Drag(level.pins[0], 1.2f);
        Assert.True(_p.App.StepUntil(() => level.Progress >= 0.5f, 400));
        _p.App.Step(60);
        Assert.Equal(0.5f, level.Progress);
        Assert.Equal("50%", level.progressText!.text);
        Assert.False(level.hasWon);
    }
}
