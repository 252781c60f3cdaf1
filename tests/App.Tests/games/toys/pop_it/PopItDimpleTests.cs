/*
 * Checks the dimple board, whose domes sink by a blend shape instead of a mirrored scale, and the
 * pop clips themselves. Domes are tapped and stand up again either through the right mouse button
 * or by themselves about a second after the last one is pressed. The sound test needs no scene: it
 * reads the samples of each clip and checks length, loudness and a soft start.
 */
using Vantor;
using PopIt4;

namespace App.Tests.Games.PopIt;

/// <summary>The stand-alone domes of the dimple board, and the pop every board plays.</summary>
public class PopItDimpleTests : IDisposable
{
    readonly PopItPlay _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The weight of the first blend shape is 100 for a standing dome and falls towards 0 as it
    /// sinks.
    /// </summary>
    static float Standing(PopItNut2 n) => n.meshRenderer!.GetBlendShapeWeight(0);

    [Fact]
    public void A_pressed_dome_sinks_through_and_the_right_button_stands_every_dome_up()
    {
        _play.Open(PopItDimplesScene.SceneName);
        var nuts = EngineObject.FindObjectsOfType<PopItNut2>();
        Assert.All(nuts, n => Assert.Equal(100f, Standing(n)));
        _play.Tap(nuts[0]);
        _play.Tap(nuts[1]);
        // The sinking is animated, so the shape is read only after it has had time to finish.
        _play.Seconds(0.3f);
        Assert.True(Standing(nuts[0]) < 1f);
        Assert.Equal(2, PopItPlay.Pops);
        // Button 1 is the right one. It is held for one whole frame and then released for another,
        // so the game sees both the press and the release.
        InputInjection.MouseButton(1, true);
        _play.Step();
        InputInjection.MouseButton(1, false);
        _play.Step();
        Assert.All(nuts, n => Assert.False(n.IsPopped));
        Assert.All(nuts, n => Assert.Equal(100f, Standing(n)));
    }

    [Fact]
    public void A_board_pressed_through_stands_up_again_a_second_later()
    {
        _play.Open(PopItDimplesScene.SceneName);
        var nuts = EngineObject.FindObjectsOfType<PopItNut2>();
        foreach (var n in nuts) _play.Tap(n);
        _play.Seconds(0.85f);
        Assert.All(nuts, n => Assert.True(n.IsPopped));
        // The total is now 1.15 seconds, just past the one-second pause that the check before it
        // found still running.
        _play.Seconds(0.3f);
        Assert.All(nuts, n => Assert.False(n.IsPopped));
    }

    [Fact]
    public void The_pop_is_short_audible_and_comes_in_several_pitches()
    {
        var clips = PopItSounds.Pops();
        Assert.True(clips.Distinct().Count() >= 3);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.length, 0.05f, 0.2f);
            // The sample count is per channel, so the buffer is multiplied by the channels to hold
            // the whole clip.
            var data = new float[clip.samples * clip.channels];
            clip.GetData(data, 0);
            // The peak is taken from absolute values, since the wave swings both ways, and it also
            // sets the limit for the quiet start.
            float peak = data.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
            // no click at the start: the first millisecond stays quiet
            Assert.True(data.Take(clip.frequency / 2000).Max(MathF.Abs) < peak * 0.5f);
        }
    }
}
