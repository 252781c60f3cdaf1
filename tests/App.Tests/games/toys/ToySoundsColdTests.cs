using App.Tests.Support;
using Vantor;
using Vantor.Games.ColorPush;

namespace App.Tests.Games.Toys;

/// <summary>
/// Sounds first heard at a touch are made just after a cold opening: a key pushed, a block knocking. Whenever they are
/// made, the clips a cold visit hands its keys and blocks play the very samples the hub's warm-up keeps.
/// </summary>
public sealed class ToySoundsColdTests
{
    [Fact]
    public void A_cold_visit_s_keys_sound_as_the_warm_up_keeps_them()
    {
        using var rig = new GameRig(ColorPushScene.SceneName, beforeOpen: _ => SynthSamples.Clear());
        var key = EngineObject.FindObjectsOfType<PushKey>()[0];
        WarmSounds.AssertSameAsWarm(() => ColorPushScene.Entry.Warm!(),
            (ColorPushScene.DownName, key.downClip), (ColorPushScene.UpName, key.upClip));
    }

    [Fact]
    public void A_cold_visit_s_blocks_knock_as_the_warm_up_keeps_it()
    {
        using var rig = new GameRig(WoodsScene.SceneName, beforeOpen: _ => SynthSamples.Clear());
        var knocks = EngineObject.FindObjectsOfType<WoodenCube>()[0].audioWoods;
        Assert.Equal(5, knocks.Length);
        string[] keys = { "0.85", "1.00", "1.18", "1.37" };
        var clips = new (string, AudioClip?)[knocks.Length];
        for (int i = 0; i < keys.Length; i++) clips[i] = (WoodSounds.KnockName + " " + keys[i], knocks[i]);
        clips[^1] = (WoodSounds.KnockName + " crack", knocks[^1]);
        WarmSounds.AssertSameAsWarm(() => WoodsScene.Entry.Warm!(), clips);
    }
}
