using App.Tests.Support;
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>
/// On a first visit the wheel's two loops are given before their samples are made (both start silent); each clip
/// has the shape its samples will have and holds exactly what its maker makes.
/// </summary>
public sealed class WheelLoopsColdTests : IDisposable
{
    readonly PotteryPlay _play = new();
    public void Dispose() => _play.Dispose();

    static WheelAudio Audio => EngineObject.FindObjectOfType<WheelAudio>()!;

    [Theory]
    [InlineData(PotteryScene.SceneName)]
    [InlineData(PotteryStudioScene.SceneName)]
    public void A_cold_visit_s_loops_are_the_loops_made_at_once(string scene)
    {
        var errors = new List<string>();
        // what the sound system says of a sound it could not make, or made in another shape than announced
        void Log(string message, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception && (message.Contains(PotterySounds.Hum) || message.Contains(PotterySounds.Squish)))
                lock (errors) errors.Add(message);
        }
        Debug.logMessageReceived += Log;
        try
        {
            SynthSamples.Clear();
            _play.Open(scene);
            WarmSounds.AssertMadeBy(PotterySounds.MakeHum, Audio.hum!.clip!);
            WarmSounds.AssertMadeBy(PotterySounds.MakeSquish, Audio.squish!.clip!);
        }
        finally { Debug.logMessageReceived -= Log; }
        lock (errors) Assert.Empty(errors);
    }
}
