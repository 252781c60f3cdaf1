using App.Tests.Support;
using Engine.Art;
using Vantor;

namespace App.Tests.Games;

/// <summary>
/// While the hub stands idle a game's opening is prepared on a thread of its own (its Warm): the pictures and slow
/// sounds it opens with are then kept, so its first visit paints and synthesises none of them, and looks exactly as a
/// first visit that prepared nothing.
/// </summary>
public sealed class GameWarmTests
{
    const int Seed = 5;

    public static TheoryData<string> Games => new()
    {
        "game_fidget_spinner", "game_cut_grass", "game_bubble_wrap", "game_sketch", "game_bubble_pump", "game_breakable",
        "game_smash_it", "game_xylophone", "game_sand_cut", "game_pottery", "game_pottery_2", "game_bowling",
        "game_color_ball", "game_woods",
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_first_visit_after_the_warm_up_makes_nothing_it_keeps_and_looks_as_a_cold_one(string scene)
    {
        var entry = GameCatalogue.Games.Single(g => g.SceneName == scene);
        Assert.NotNull(entry.Warm);

        Forget();
        List<(string where, ulong content, EngineAsset asset)> cold;
        using (new GameRig(scene, seed: Seed)) cold = SceneLooks.Of(scene);

        Forget();
        Exception? failure = null;
        var warm = new Thread(() => { try { entry.Warm!(); } catch (Exception e) { failure = e; } });
        warm.Start();
        warm.Join();
        Assert.Null(failure);
        int pictures = PaintedPictures.count;
        long samples = SynthSamples.bytes;
        Assert.True(pictures > 0 || samples > 0, $"{scene}'s warm-up kept nothing");

        using var rig = new GameRig(scene, seed: Seed);
        Assert.Equal(pictures, PaintedPictures.count);
        Assert.Equal(samples, SynthSamples.bytes);
        Assert.Equal(cold.Select(l => (l.where, l.content)), SceneLooks.Of(scene).Select(l => (l.where, l.content)));
    }

    static void Forget()
    {
        PaintedPictures.Clear();
        SynthSamples.Clear();
    }
}
