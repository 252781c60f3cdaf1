using App.Tests.Support;
using Vantor.Games.Spinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>
/// The whirr plays, silent, from the opening; on a first visit its samples are made on a worker, so its clip is given
/// with the shape its samples will have, and holds exactly what the whirr's maker makes.
/// </summary>
public sealed class SpinnerSoundTests
{
    [Fact]
    public void A_cold_visit_s_whirr_is_the_whirr_made_at_once_and_plays_silent_from_the_opening()
    {
        var errors = new List<string>();
        // what the sound system says of a sound it could not make, or made in another shape than announced
        void Log(string message, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception && message.Contains(SpinnerSounds.Whirr)) lock (errors) errors.Add(message);
        }
        Debug.logMessageReceived += Log;
        try { Check(); }
        finally { Debug.logMessageReceived -= Log; }
        lock (errors) Assert.Empty(errors);
    }

    static void Check()
    {
        using var rig = new GameRig(FidgetSpinnerScene.SceneName, beforeOpen: _ => SynthSamples.Clear());
        var source = SpinnerPlay.Spinner.audioSource!;
        var whirr = source.clip!;
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.volume);
        WarmSounds.AssertMadeBy(SpinnerSounds.Make, whirr);
    }
}
