using App.Tests.Support;
using PopIt4;
using Vantor;

namespace App.Tests.Games.PopIt;

/// <summary>
/// A board's sounds are heard at a touch only, so a first visit with nothing prepared makes them just after the
/// opening: the pops, the refill and the flip it plays are the very sounds the hub's warm-up keeps.
/// </summary>
public sealed class PopItColdSoundTests
{
    [Theory]
    [InlineData(PopItShapesScene.SceneName, 1f)]
    [InlineData(PopItRainbowScene.SceneName, 1f)]
    [InlineData(PopItFlowerScene.SceneName, 0.94f)]
    [InlineData(PopItDimplesScene.SceneName, 0.8f)]
    public void A_cold_visit_plays_the_very_sounds_the_warm_up_keeps(string scene, float pitch)
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        SynthSamples.Clear();
        using var rig = new GameRig(scene);
        AudioClip[] pops;
        (string key, AudioClip? clip) other;
        if (scene == PopItShapesScene.SceneName)
        {
            pops = EngineObject.FindObjectOfType<PopItNut1>()!.audioPop;
            other = (PopItSounds.FlipKey, EngineObject.FindObjectOfType<NutManager1>()!.flipSound);
        }
        else if (scene == PopItDimplesScene.SceneName)
        {
            var board = EngineObject.FindObjectOfType<DimpleBoard>()!;
            pops = board.audioPop;
            other = (PopItSounds.RefillKey, board.refillSound);
        }
        else
        {
            pops = EngineObject.FindObjectOfType<PopItNut>()!.audioPop;
            other = (PopItSounds.RefillKey, EngineObject.FindObjectOfType<NutManager>()!.refillSound);
        }
        Assert.Equal(PopItSounds.Pitches.Length, pops.Length);
        var clips = new (string, AudioClip?)[pops.Length + 1];
        for (int i = 0; i < pops.Length; i++) clips[i] = (PopItSounds.PopKey(PopItSounds.Pitches[i] * pitch), pops[i]);
        clips[^1] = other;
        WarmSounds.AssertSameAsWarm(GameCatalogue.Find(scene)!.Warm!, clips);
    }
}
