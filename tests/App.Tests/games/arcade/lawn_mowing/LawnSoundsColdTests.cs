using App.Tests.Support;
using Vantor;
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>
/// On a first visit only the hum, heard from the opening, is made with the garden; the swish, the engine stopping
/// and the jingle are handed out before their samples are made. Each clip holds exactly what its maker makes.
/// </summary>
public sealed class LawnSoundsColdTests
{
    [Fact]
    public void A_cold_visit_s_sounds_are_the_sounds_their_makers_make()
    {
        using var rig = new GameRig(LawnMowingScene.SceneName, beforeOpen: _ => SynthSamples.Clear());
        var library = EngineObject.FindObjectOfType<SoundLibrary>()!;
        WarmSounds.AssertMadeBy(LawnSounds.MakeEngine, library.GetClipFromName(LawnSounds.EngineLoop)!);
        WarmSounds.AssertMadeBy(LawnSounds.MakeSwish, library.GetClipFromName(LawnSounds.Cut)!);
        WarmSounds.AssertMadeBy(LawnSounds.MakeStop, library.GetClipFromName(LawnSounds.EngineStop)!);
        WarmSounds.AssertMadeBy(LawnSounds.MakeComplete, library.GetClipFromName(LawnSounds.Jingle)!);
    }
}
