using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.BubbleWrap;

/// <summary>
/// A first visit with nothing prepared: the sheets not on show go up first while the one on show is painted, yet
/// stand in picker order with the first on show; the pops and the clap, heard at a touch only, are made just after
/// the opening and are the very sounds the hub's warm-up keeps.
/// </summary>
public sealed class BubbleColdOpeningTests
{
    [Fact]
    public void The_sheets_stand_in_picker_order_with_the_first_on_show()
    {
        using var rig = new GameRig(BubbleWrapScene.SceneName);
        var sheets = EngineObject.FindObjectsOfType<BubbleManager>(includeInactive: true)[0].transform.parent!;
        var styles = BubbleSheetStyle.All;
        Assert.Equal(styles.Length, sheets.childCount);
        for (int i = 0; i < styles.Length; i++)
        {
            var sheet = sheets.GetChild(i);
            Assert.Equal(styles[i].Name + " Sheet", sheet.name);
            Assert.Equal(i == 0, sheet.gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_cold_visit_plays_the_very_pops_and_clap_the_warm_up_keeps()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        SynthSamples.Clear();
        using var rig = new GameRig(BubbleWrapScene.SceneName);
        var pops = EngineObject.FindObjectOfType<Bubble>()!.audioPop;
        Assert.Equal(BubbleSounds.PopPitches.Length, pops.Length);
        var clips = new (string, AudioClip?)[pops.Length + 1];
        for (int i = 0; i < pops.Length; i++) clips[i] = (BubbleSounds.PopKey(BubbleSounds.PopPitches[i]), pops[i]);
        clips[^1] = (BubbleSounds.ClapName, EngineObject.FindObjectOfType<BubbleManager>()!.audioClap);
        WarmSounds.AssertSameAsWarm(GameCatalogue.Find(BubbleWrapScene.SceneName)!.Warm!, clips);
    }
}
