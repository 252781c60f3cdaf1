using App.Tests.Support;
using Engine.Art;
using Vantor;
using Vantor.CutGrass2;
using Vantor.Games.ColorPush;
using Vantor.Games.CutGrass;
using Vantor.Games.FishTank;
using Vantor.Games.PixelNumber;

namespace App.Tests.Shell.Catalogue;

/// <summary>
/// A first visit with nothing kept from earlier (no warm-up, a fresh store) opens on the very pictures and shapes it
/// always has, and settles on them once what is painted behind the opening has come in: every picture and mesh on show,
/// by where it is shown, against its digest as these games have always painted and shaped it. A build that moves work
/// off its path (onto workers, into bands, behind the opening) must come to the same looks.
/// </summary>
public sealed class FirstVisitLooksTests
{
    const int Seed = 5;

    public static TheoryData<string, string, string> Games => new()
    {
        // scene, at the opening (what is on show as it opens), settled (with what came in behind it)
        { FishTankScene.SceneName, "39 20CC9E0D2D25752B", "41 2E46CE4A74C329FF" },
        { CutGrassScene.SceneName, "152 475418E2C63BDF96", "256 DDA7536541BF900B" },
        { PixelNumberScene.SceneName, "404 2B86E5A3377566ED", "457 6A69F84195AB0198" },
        { ColorPushScene.SceneName, "105 C4EF1A4039B579A8", "105 C4EF1A4039B579A8" },
        { WoodsScene.SceneName, "57 B05AAA6414C563D5", "57 B05AAA6414C563D5" },
        { LawnMowingScene.SceneName, "276 5C14D2F2AEC62068", "276 5C14D2F2AEC62068" },
    };

    // what is not seen at the opening, whose pictures or parts come in a few frames after it: the fish swim in from
    // beyond the edges, and cut grass's hidden mowers are put together over the first frames
    static readonly Dictionary<string, Func<string, bool>> UnseenAtOpening = new()
    {
        [FishTankScene.SceneName] = where => where.StartsWith("Fish#4/", StringComparison.Ordinal),
        [CutGrassScene.SceneName] = where => where.Contains("/Model ", StringComparison.Ordinal) && !where.Contains("/Model Classic#", StringComparison.Ordinal),
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_cold_first_visit_shows_the_pictures_and_shapes_it_always_has(string scene, string atOpening, string settled)
    {
        ForgetKept();
        using var rig = new GameRig(scene, seed: Seed);
        var unseen = UnseenAtOpening.GetValueOrDefault(scene, _ => false);
        var opening = Digest(SceneLooks.Of(scene).Where(l => !unseen(l.where)));
        for (int f = 0; f < 30 || (PaintLater.Pending > 0 && f < 3000); f++)
        {
            rig.App.Step();
            if (PaintLater.Pending > 0) Thread.Sleep(2);
        }
        Assert.Equal(0, PaintLater.Pending);
        var later = Digest(SceneLooks.Of(scene));
        Assert.Equal((atOpening, settled), (opening, later));
    }

    static void ForgetKept()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        SynthSamples.Clear();
        // the ready-made sounds the app makes as it starts
        Synth.Prewarm().Wait();
    }

    static string Digest(IEnumerable<(string where, ulong content, EngineAsset asset)> looks)
    {
        var lines = looks.Select(l => $"{l.where} {l.content:X16}").OrderBy(s => s, StringComparer.Ordinal).ToList();
        ulong h = 14695981039346656037UL;
        foreach (var line in lines)
            foreach (char c in line) h = (h ^ c) * 1099511628211UL;
        return $"{lines.Count} {h:X16}";
    }
}
