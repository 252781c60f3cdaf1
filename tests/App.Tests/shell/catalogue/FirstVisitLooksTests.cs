using System.Text.RegularExpressions;
using App.Tests.Support;
using Game21;
using Match2;
using Vantor;
using Vantor.CutGrass2;
using Vantor.FidgetCube;
using Vantor.Games.Breakable;
using Vantor.Games.ColorPages;
using Vantor.Games.ColorPush;
using Vantor.Games.CutGrass;
using Vantor.Games.Darts;
using Vantor.Games.FishTank;
using Vantor.Games.MarbleRun;
using Vantor.Games.PixelNumber;
using Vantor.Games.Spinner;
using Vantor.Games.SqueezeToy;

namespace App.Tests.Shell.Catalogue;

/// <summary>
/// A first visit with nothing kept from earlier (no warm-up, a fresh store) opens on the very pictures and shapes it
/// always has, and settles on them once what is painted behind the opening has come in: every picture and mesh on show,
/// by where it is shown, against its digest as these games have always painted and shaped it. A build that moves work
/// off its path (onto workers, into bands, behind the opening, shared out between workers and the building thread)
/// must come to the same looks. A look changed on purpose takes its new digest here.
/// </summary>
public sealed class FirstVisitLooksTests
{
    const int Seed = 5;

    // a second: what a game shows after its first second runs on the frame clock (colour pages' guide dots), so what
    // is compared does not hang on how fast a worker painted what comes in behind the opening
    const int SettleFrames = 60;

    public static TheoryData<string, string, string> Games => new()
    {
        // scene, at the opening (what is on show as it opens), settled (with what came in behind it)
        { PumpScene.SceneName, "98 8AA7EC8D8011CD3D", "98 8AA7EC8D8011CD3D" },
        { SqueezeScene.SceneName, "21 56613DBA6CBCF271", "21 56613DBA6CBCF271" },
        { FidgetSpinnerScene.SceneName, "71 EE6BCC0A20B81560", "71 EE6BCC0A20B81560" },
        { Match2Scene.SceneName, "123 5D145BEFEC3090F3", "123 5D145BEFEC3090F3" },
        { FidgetCubeScene.SceneName, "81 AC0BEB610433F1A1", "81 AC0BEB610433F1A1" },
        { BreakableDropScene.SceneName, "26 1181C46BF89D7DB2", "26 1181C46BF89D7DB2" },
        { DartsScene.SceneName, "68 7E3F75075FFC0ADB", "68 7E3F75075FFC0ADB" },
        { TradeItScene.SceneName, "272 4ECEF8F291818AB4", "306 89E9A541A8A05E06" },
        { SketchScene.SceneName, "109 F69183A8C7B9AC55", "109 F69183A8C7B9AC55" },
        { ColorPagesScene.SceneName, "63 6029A4F207525400", "110 35280D392C413195" },
        { MarbleRunScene.SceneName, "253 96FB4DA8711A8B2A", "253 96FB4DA8711A8B2A" },
        { FishTankScene.SceneName, "39 20CC9E0D2D25752B", "41 2E46CE4A74C329FF" },
        { CutGrassScene.SceneName, "152 475418E2C63BDF96", "256 DDA7536541BF900B" },
        { PixelNumberScene.SceneName, "404 2B86E5A3377566ED", "457 6A69F84195AB0198" },
        { ColorPushScene.SceneName, "105 C4EF1A4039B579A8", "105 C4EF1A4039B579A8" },
        { WoodsScene.SceneName, "57 B05AAA6414C563D5", "57 B05AAA6414C563D5" },
        { LawnMowingScene.SceneName, "276 5C14D2F2AEC62068", "276 1F44F370665C0636" },
    };

    // what is not seen at the opening, whose pictures or parts come in a few frames after it: the fish swim in from
    // beyond the edges, cut grass's hidden mowers are put together over the first frames, and trade it's toys further
    // along the shelf than its window shows, and in the hidden offer panel, are painted on workers (only their pictures)
    static readonly Dictionary<string, Func<string, bool>> UnseenAtOpening = new()
    {
        [TradeItScene.SceneName] = where => Regex.Match(where, @"^Canvas#24/(?:Toy Shelf#5/Body#1/Toy Row#0/Toys#0/Item Card\(Clone\)#(\d+)/Face#1/Icon#1|Offer Pictures#12/[^/]+#(\d+)) image$")
            is { Success: true } toy && int.Parse(toy.Groups[1].Success ? toy.Groups[1].Value : toy.Groups[2].Value) >= ItemIcons.OnShelfAtOpening,
        [FishTankScene.SceneName] = where => where.StartsWith("Fish#4/", StringComparison.Ordinal),
        [CutGrassScene.SceneName] = where => where.Contains("/Model ", StringComparison.Ordinal) && !where.Contains("/Model Classic#", StringComparison.Ordinal),
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_cold_first_visit_shows_the_pictures_and_shapes_it_always_has(string scene, string atOpening, string settled)
    {
        ColdVisit.ForgetKept();
        // (the same draw of levels, skins and objects as when the digests were taken)
        using var rig = new GameRig(scene, seed: Seed);
        var unseen = UnseenAtOpening.GetValueOrDefault(scene, _ => false);
        var opening = SceneLooks.Of(scene);
        Assert.True(opening.Count > 3, $"{scene} shows too little to compare");
        var openingDigest = SceneLooks.Digest(opening.Where(l => !unseen(l.where)));
        ColdVisit.Settle(rig.App, SettleFrames, scene);
        Assert.Equal((atOpening, settled), (openingDigest, SceneLooks.Digest(SceneLooks.Of(scene))));
    }
}
