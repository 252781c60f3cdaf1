using App.Tests.Support;
using Vantor;
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>
/// The hub readies the lawn's opening while it stands idle: the ground pictures' pixels and the sounds' samples are
/// then made, so the first visit synthesises nothing, and it looks exactly as a visit that was not readied.
/// </summary>
public sealed class LawnWarmTests
{
    const int Seed = 7;
    static readonly string[] SoundKeys = { "LawnMowerHum", "LawnCutSwish", "LawnMowerStop" };

    [Fact]
    public void The_warm_up_makes_the_pictures_and_sounds_so_the_first_visit_makes_none_and_looks_the_same()
    {
        Assert.Equal((Action)LawnMowingScene.Warm, LawnMowingScene.Entry.Warm);

        SynthSamples.Clear();
        List<(string where, ulong content, EngineAsset asset)> unreadied;
        using (new GameRig(LawnMowingScene.SceneName, seed: Seed)) unreadied = SceneLooks.Of(LawnMowingScene.SceneName);

        SynthSamples.Clear();
        Exception? failure = null;
        var warm = new Thread(() => { try { LawnMowingScene.Entry.Warm!(); } catch (Exception e) { failure = e; } });
        warm.Start();
        warm.Join();
        Assert.Null(failure);
        Assert.True(LawnArt.PicturesPainted);
        Assert.All(SoundKeys, key => Assert.True(SynthSamples.TryGet(key, out _), $"{key} was not made ahead"));
        long samples = SynthSamples.bytes;

        using var rig = new GameRig(LawnMowingScene.SceneName, seed: Seed);
        Assert.Equal(samples, SynthSamples.bytes);
        var library = EngineObject.FindObjectOfType<SoundLibrary>()!;
        Assert.All(library.soundGroups, g => Assert.True(g.group.Single().samples > 0, $"{g.groupID} is silent"));
        Assert.Equal(unreadied.Select(l => (l.where, l.content)),
            SceneLooks.Of(LawnMowingScene.SceneName).Select(l => (l.where, l.content)));
    }
}
