using App.Tests.Support;
using Engine.Art;
using Vantor;
using Vantor.Kit;

namespace App.Tests.Shell.Catalogue;

/// <summary>
/// A game the hub has warmed (its <see cref="GameEntry.Warm"/> run on another thread while the hub stood idle) opens
/// without painting what its opening shows, and shows exactly what a cold opening shows.
/// </summary>
public sealed class WarmedOpeningLooksTests
{
    const int Seed = 5;

    public static TheoryData<string> Games => new()
    {
        "game_water_sort", "game_dice", "game_match_3d", "game_firework", "game_fish", "game_pen", "game_snooker",
        "game_lie_detector", "game_trade_it", "game_pixel_number_3d", "game_pop_balloon",
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_warmed_game_opens_without_painting_and_looks_as_a_cold_opening(string scene)
    {
        var entry = GameCatalogue.Find(scene)!;
        Assert.NotNull(entry.Warm);

        PaintedPictures.Clear();
        List<(string where, ulong content)> cold;
        using (var rig = new GameRig(scene, seed: Seed)) cold = Settled(rig, scene);

        PaintedPictures.Clear();
        var painted = new List<string>();
        void Heard(string key) { lock (painted) painted.Add(key); }
        List<(string where, ulong content)> warm;
        int kept = 0;
        try
        {
            using var rig = new GameRig(scene, seed: Seed, beforeOpen: _ =>
            {
                // as the hub does: on a thread of its own, beside the engine's
                Exception? failed = null;
                var job = new Thread(() => { try { entry.Warm!(); } catch (Exception e) { failed = e; } });
                job.Start();
                job.Join();
                Assert.Null(failed);
                kept = PaintedPictures.count;
                PaintedPictures.painted += Heard;
            });
            warm = Settled(rig, scene);
        }
        finally { PaintedPictures.painted -= Heard; }

        Assert.True(kept > 0, $"{scene}'s warm-up kept no picture");
        var more = painted.Where(k => !PaintedLater(k) && !WarmedByAnother(scene, k)).ToList();
        Assert.True(more.Count == 0, $"{scene} still paints as it opens: {string.Join(", ", more)}");
        Assert.Equal(cold, warm);
    }

    // the dice paint the skins not on them after the opening, while the toy runs
    static bool PaintedLater(string key) => key.StartsWith("dice/face ", StringComparison.Ordinal) && !key.StartsWith("dice/face Classic", StringComparison.Ordinal);

    // the voxel game shares its tool buttons with the flat pixel game, whose warm-up (before it, in slot order) paints them
    static bool WarmedByAnother(string scene, string key) => scene == "game_pixel_number_3d" && key.StartsWith("pixel-number/", StringComparison.Ordinal);

    // what shows once the pictures painted after the opening have come in
    static List<(string where, ulong content)> Settled(GameRig rig, string scene)
    {
        for (int i = 0; i < 30 || (PaintLater.Pending > 0 && i < 3000); i++)
        {
            rig.App.Step();
            Thread.Sleep(2);
        }
        Assert.Equal(0, PaintLater.Pending);
        return SceneLooks.Of(scene).Select(l => (l.where, l.content)).ToList();
    }
}
