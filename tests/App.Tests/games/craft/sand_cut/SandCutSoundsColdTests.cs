using App.Tests.Support;
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>
/// On a first visit the cut's sounds are given before their samples are made (none is heard at the opening); each
/// clip, the silent loop's shape read first, holds exactly what its maker makes.
/// </summary>
public sealed class SandCutSoundsColdTests
{
    [Fact]
    public void A_cold_visit_s_sounds_are_the_sounds_made_at_once()
    {
        var errors = new List<string>();
        // what the sound system says of a sound it could not make, or made in another shape than announced
        void Log(string message, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception && message.Contains("SandCut")) lock (errors) errors.Add(message);
        }
        Debug.logMessageReceived += Log;
        try
        {
            using var rig = new GameRig(SandCutScene.SceneName, beforeOpen: _ => SynthSamples.Clear());
            var library = EngineObject.FindObjectOfType<SoundLibrary>()!;
            WarmSounds.AssertMadeBy(SandCutSounds.MakeLoop, library.GetClipFromName(PhysicsKnife.CuttingLoop)!);
            WarmSounds.AssertMadeBy(SandCutSounds.MakeBoard, library.GetClipFromName(PhysicsKnife.BoardHit)!);
            WarmSounds.AssertMadeBy(SandCutSounds.MakePress, EngineObject.FindObjectOfType<CubeCutGameManager>()!._cutSound!.clip!);
        }
        finally { Debug.logMessageReceived -= Log; }
        lock (errors) Assert.Empty(errors);
    }
}
