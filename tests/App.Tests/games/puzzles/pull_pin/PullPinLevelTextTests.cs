/*
 * Checks what comes of level data that is broken or out of range. Bad texts go straight to
 * PinLevelReader without a scene, a good text goes to the parser to check the geometry of a
 * chamber, and a negative saved index goes through the whole scene. Errors are caught by listening
 * to Debug.logMessageReceived, and the listener is removed in a finally block because the event is
 * shared by the whole run.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>A level text that cannot be read is reported and a simple level stands in for it.</summary>
public sealed class PullPinLevelTextTests
{
    /// <summary>
    /// The texts in turn have no balls, no cup, an unknown ball kind, a word for a number, NaN, a 9
    /// by 9 block of balls, a solution naming pin 3 where the chamber makes only pin 0, an unknown
    /// command and an unknown side. A missing solve line is not itself an error: the good text in
    /// the next test has none.
    /// </summary>
    [Theory]
    [InlineData("name Empty\ncup 0 -5\nsolve")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs c 0 2 2 2\nsolve 0")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs x 0 2 2 2\ncup 0 -5")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs c 0 2 two 2\ncup 0 -5")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs c 0 2 2 2\ncup 0 NaN")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs c 0 2 9 9\ncup 0 -5")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 R\nballs c 0 2 2 2\ncup 0 -5\nsolve 3")]
    [InlineData("teleport 1 2\nballs c 0 2 2 2\ncup 0 -5")]
    [InlineData("chamber 0 5 1.5 1.5 1.7 Q\nballs c 0 2 2 2\ncup 0 -5")]
    public void A_bad_level_is_logged_and_replaced_by_the_simple_level(string text)
    {
        var errors = new List<string>();
        void Listen(string message, string stack, LogType type) { if (type == LogType.Error) errors.Add(message); }
        Debug.logMessageReceived += Listen;
        try
        {
            // The index counts from 0 and the message from 1, so 6 is reported as level 7.
            var level = PinLevelReader.ReadOrFallback(text, 6);
            Assert.Equal("Simple Drop", level.name);
        }
        finally { Debug.logMessageReceived -= Listen; }
        Assert.Contains(errors, e => e.Contains("level 7") && e.Contains("cannot be read"));
    }

    [Fact]
    public void A_chamber_pin_reaches_past_its_opening_once_pulled()
    {
        var level = PinLevelParser.Parse("chamber 1 5 1.5 1.6 1.7 L\nballs c 0 2.6 2 2\ncup 0 -5");
        var pin = Assert.Single(level.pins);
        Assert.Equal(180f, pin.angle);
        // The pin points left, at 180 degrees, so its inner end is the right one. Once pulled it
        // must lie left of the opening's left edge, 1 - 0.85 = 0.15.
        float innerEnd = pin.centre.X + pin.length / 2f;
        Assert.True(innerEnd - pin.travel < 1f - 1.7f / 2f);
        Assert.Equal(4, level.walls.Count);
        Assert.Equal(3, level.MarbleCount);
    }

    [Fact]
    public void A_negative_saved_level_is_reported_and_play_starts_from_the_first()
    {
        using var play = new PullPinPlay();
        var errors = new List<string>();
        void Listen(string message, string stack, LogType type) { if (type == LogType.Error) errors.Add(message); }
        Debug.logMessageReceived += Listen;
        // The listener is in place before opening, since the bad index is reported while the scene
        // starts.
        try { play.Open(-4); }
        finally { Debug.logMessageReceived -= Listen; }
        Assert.Equal(0, play.Manager.lastIndex);
        Assert.Contains(errors, e => e.Contains("-4"));
    }
}
