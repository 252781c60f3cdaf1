using App.Tests.Support;
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>A first visit before the warm-up files its clips at once and makes the table's own samples after the opening: none is changed.</summary>
public sealed class TradeItSoundTests
{
    [Fact]
    public void A_cold_visit_s_clips_are_the_sounds_the_warm_up_keeps()
    {
        using var rig = new GameRig(TradeItScene.SceneName, soundPlayer: true, beforeOpen: _ => SynthSamples.Clear());
        var groups = EngineObject.FindObjectOfType<SoundLibrary>()!.soundGroups;
        AudioClip Filed(string id) => Array.Find(groups, g => g.groupID == id)!.group[0];
        Assert.Equal(WarmSounds.Made(() => Synth.Click(1f)), WarmSounds.Samples(Filed(TradeItSounds.Click)));
        Assert.Equal(WarmSounds.Made(() => Synth.Whoosh(0.9f)), WarmSounds.Samples(Filed(TradeItSounds.Sweep)));
        Assert.Equal(WarmSounds.Made(() => Synth.Success(1f)), WarmSounds.Samples(Filed(TradeItSounds.Fair)));
        // one after the other on this thread: what the warm-up keeps of each
        WarmSounds.AssertSameAsWarm(() => Synth.KeepAhead(KeepOwn), ("TradeItTap", Filed(TradeItSounds.Tap)),
            ("TradeItKnock", Filed(TradeItSounds.Collide)), ("TradeItCheer", Filed(TradeItSounds.Good)), ("TradeItHorn", Filed(TradeItSounds.Bad)));
    }

    static void KeepOwn()
    {
        TradeItSounds.TapTick();
        TradeItSounds.Knock();
        TradeItSounds.Cheer();
        TradeItSounds.SadHorn();
    }
}
