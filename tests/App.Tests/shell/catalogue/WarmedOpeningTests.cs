using System.Text.RegularExpressions;
using App.Tests.Support;
using Engine.Art;
using Game_Caro;
using PopIt4;
using Vantor;
using Vantor.CutGrass2;
using Vantor.FindTheDifferences;
using Vantor.Games.Breakable;
using Vantor.Games.FishTank;
using Vantor.Games.LightSwitchToy;
using Vantor.Games.PenToy;
using Vantor.Games.PixelNumber;
using Vantor.Kit;

namespace App.Tests.Shell.Catalogue;

/// <summary>
/// A game's warm-up (<see cref="GameEntry.Warm"/>, run by the hub on a thread of its own while it stands idle)
/// prepares what the game's opening shows: the first visit after it finds its pictures and slow sounds kept, paints and
/// synthesises none of them, and looks exactly as a first visit with nothing prepared, on its first frames and once
/// what is painted behind the opening has come in. Every game of the catalogue with a warm-up is held to this.
/// </summary>
public sealed class WarmedOpeningTests
{
    const int Seed = 5;

    public static TheoryData<string> Games()
    {
        var games = new TheoryData<string>();
        foreach (var g in GameCatalogue.Games)
            if (g.Warm is not null) games.Add(g.SceneName);
        return games;
    }

    /// <summary>What a game's warm-up leaves to its opening, and why; a game not listed is held to everything.</summary>
    sealed record Leeway(string Scene, string Why)
    {
        /// <summary>Pictures the game still paints as it opens (on workers only, unless <see cref="OnMain"/>).</summary>
        public Func<string, bool>? PaintsBehind { get; init; }
        public bool OnMain { get; init; }
        /// <summary>Where objects not seen at the opening sit, whose pictures come in behind it (a warmed opening may have them sooner).</summary>
        public string[]? UnseenAtOpening { get; init; }
        /// <summary>The same for objects found by a rule rather than by where they sit (one in every marble, say).</summary>
        public Func<string, bool>? Unseen { get; init; }
        /// <summary>The game of an earlier slot whose warm-up (run before this one's, as the hub does) makes what the two share.</summary>
        public string? WarmedAfter { get; init; }
        /// <summary>The warm-up keeps sounds or shapes only.</summary>
        public bool NoPicture { get; init; }
    }

    // a warm-up keeps only what the opening shows, so that it stays small: what comes later is painted behind it
    static readonly Leeway[] Leeways =
    {
        new(CaroScene.SceneName, "the skins not on show are painted on workers behind the opening; so are a cold opening's marks and lines, unseen before the first mark")
        {
            PaintsBehind = k => k.StartsWith("caro/", StringComparison.Ordinal),
            Unseen = where => Regex.IsMatch(where, @"/Cell \d#\d+/[XO]#\d+ image$|Line#\d+ image$"),
        },
        new(LightSwitchScene.SceneName, "the dark room, hidden until the first tap, is painted on workers and dressed when done")
            { PaintsBehind = k => k.StartsWith("light switch/", StringComparison.Ordinal), UnseenAtOpening = new[] { "Canvas#1/Off#1" } },
        new(PenScene.SceneName, "the pen with its point out shows after the first click; it is painted behind the opening")
            { UnseenAtOpening = new[] { "Canvas#1/Pen Out#2/" } },
        new(LieDetectorScene.SceneName, "the scanner screen, hidden behind the menu, gets its pictures on workers behind the opening")
            { UnseenAtOpening = new[] { "Canvas#2/Game Screen#1/" } },
        new(BubbleWrapScene.SceneName, "the sheets not on show get their cells on workers behind the opening")
            { UnseenAtOpening = new[] { "Canvas#2/Sheets#1/Candy Sheet#1/", "Canvas#2/Sheets#1/Mint Sheet#2/", "Canvas#2/Sheets#1/Lemon Sheet#3/", "Canvas#2/Sheets#1/Rainbow Sheet#4/" } },
        new(FishTankScene.SceneName, "the fish set off from beyond the tank's edges; their pictures come in behind the opening")
            { UnseenAtOpening = new[] { "Fish#4/" } },
        new(Game21.TradeItScene.SceneName, "the toys further along the shelf than its window shows, and in the hidden offer panel, are painted behind the opening")
        {
            UnseenAtOpening = Enumerable.Range(Game21.ItemIcons.OnShelfAtOpening, Game21.TradeItems.All.Count - Game21.ItemIcons.OnShelfAtOpening)
                .Select(i => $"Canvas#24/Toy Shelf#5/Body#1/Toy Row#0/Toys#0/Item Card(Clone)#{i}/").Append("Canvas#24/Offer Pictures#12/").ToArray(),
        },
        new(HiddenObjectScene.SceneName, "the things stay hidden until the countdown has run out; their pictures come in behind the opening")
            { UnseenAtOpening = HiddenObjectScene.Things.Select((t, i) => $"{t.thing}#{i + 2} sprite").ToArray() },
        new(Vantor.PullThePin.PullPinScene.SceneName, "every visit starts on the plain marbles: the other looks' pictures, in each marble, are painted behind the opening")
            { Unseen = where => Regex.IsMatch(where, @"/Marble#\d+/Look#\d+/(Dice|Pool Ball|Gem|Star Ball|Planet)#") },
        new(PixelNumberScene.SceneName, "the cards of the pictures not picked are painted on workers behind the opening")
            { PaintsBehind = k => k.StartsWith("pixel-number/card/", StringComparison.Ordinal) },
        new(PixelNumber3DScene.SceneName, "its tool buttons and sounds are the flat pixel game's; a new player's strip, hidden for the tutorial, gets its pictures behind the opening")
            { WarmedAfter = PixelNumberScene.SceneName, UnseenAtOpening = new[] { "Strip Canvas#7/Picture List#0/" } },
        new(FindDiffScene.SceneName, "the stages after the first are painted on workers, one after another, while the stage menu shows")
            { PaintsBehind = k => k.StartsWith("find-diff/stage", StringComparison.Ordinal) && !k.StartsWith("find-diff/stage0/", StringComparison.Ordinal) },
        new(PopItShapesScene.SceneName, "the boards not on show get their sheets from workers a few frames after the opening, as soon as each is shaped")
        {
            UnseenAtOpening = PopItShapesScene.Looks().Skip(1).Select((l, i) => $"Boards#5/Pop It {l.shape.name}#{i + 1}/Sheet#0").ToArray(),
        },
        new(PopItRainbowScene.SceneName, "its board is a mesh; the warm-up makes its pops") { NoPicture = true },
        new(PopItFlowerScene.SceneName, "its board is a mesh; the warm-up makes its pops") { NoPicture = true },
        new(PopItDimplesScene.SceneName, "its board is a mesh; the warm-up makes its pops") { NoPicture = true },
        new(BreakableDropScene.SceneName, "its things are meshes; the warm-up shapes them and makes their breaks") { NoPicture = true },
        new(LawnMowingScene.SceneName, "its three ground tiles are kept by the game as plain pixels, ready to upload; the warm-up works them out and makes its sounds") { NoPicture = true },
    };

    static Leeway LeewayOf(string scene) => Leeways.FirstOrDefault(l => l.Scene == scene) ?? new(scene, "");

    [Theory]
    [MemberData(nameof(Games))]
    public void A_warmed_first_visit_paints_and_synthesises_nothing_more_and_looks_as_a_cold_one(string scene)
    {
        var entry = GameCatalogue.Find(scene)!;
        var leeway = LeewayOf(scene);
        Assert.NotNull(entry.Warm);

        ColdVisit.ForgetKept();
        List<(string where, ulong content)> coldOpening, cold;
        int frames;
        using (var rig = new GameRig(scene, seed: Seed))
        {
            coldOpening = Looks(scene, leeway);
            (cold, frames) = Settled(rig, scene, 0);
        }
        Assert.True(cold.Count > 3, $"{scene} shows too little to compare");

        ColdVisit.ForgetKept();
        if (leeway.WarmedAfter is { } earlier) Warm(GameCatalogue.Find(earlier)!);
        Warm(entry);
        int pictures = PaintedPictures.count;
        long samples = SynthSamples.bytes;
        Assert.True(pictures > 0 || (leeway.NoPicture && samples > 0), $"{scene}'s warm-up kept no picture");

        int main = Environment.CurrentManagedThreadId;
        var painted = new List<(string key, bool onMain)>();
        void Heard(string key) { lock (painted) painted.Add((key, Environment.CurrentManagedThreadId == main)); }
        List<(string where, ulong content)> warmOpening, warmed;
        long samplesAtOpening;
        PaintedPictures.painted += Heard;
        try
        {
            using var rig = new GameRig(scene, seed: Seed);
            Assert.True(SceneManager.GetSceneByName(scene).isLoaded);
            samplesAtOpening = SynthSamples.bytes;
            if (leeway.PaintsBehind is null) Assert.Equal(pictures, PaintedPictures.count);
            warmOpening = Looks(scene, leeway);
            // at the cold visit's frame, so that what moves on its own (fish swimming in) stands where it stood
            (warmed, _) = Settled(rig, scene, frames);
        }
        finally { PaintedPictures.painted -= Heard; }

        Assert.Equal(samples, samplesAtOpening);
        Assert.Equal(samples, SynthSamples.bytes);
        lock (painted)
        {
            var more = painted.Where(p => !(leeway.PaintsBehind?.Invoke(p.key) == true && (leeway.OnMain || !p.onMain))).Select(p => p.key).ToList();
            Assert.True(more.Count == 0, $"{scene} still paints as it opens: {string.Join(", ", more)}");
        }
        Assert.Equal(coldOpening, warmOpening);
        Assert.Equal(cold, warmed);
    }

    [Fact]
    public void Every_leeway_is_for_a_warmed_game_and_says_why()
    {
        var slots = GameCatalogue.Games.Select((g, i) => (g, i)).Where(x => x.g.Warm is not null).ToDictionary(x => x.g.SceneName, x => x.i);
        foreach (var l in Leeways)
        {
            Assert.True(slots.ContainsKey(l.Scene), $"{l.Scene} has no warm-up");
            Assert.False(string.IsNullOrWhiteSpace(l.Why));
            // the hub warms the games in slot order
            if (l.WarmedAfter is { } earlier) Assert.True(slots.TryGetValue(earlier, out int at) && at < slots[l.Scene], $"{earlier} is not warmed before {l.Scene}");
        }
        Assert.Equal(Leeways.Length, Leeways.Select(l => l.Scene).Distinct().Count());
    }

    static void Warm(GameEntry entry)
    {
        // on a thread of its own, as the hub runs it: nothing of the engine may be made there
        Exception? failed = null;
        var warm = new Thread(() => { try { entry.Warm!(); } catch (Exception e) { failed = e; } }) { IsBackground = true };
        warm.Start();
        Assert.True(warm.Join(TimeSpan.FromSeconds(60)), $"{entry.SceneName}'s warm-up did not end");
        Assert.Null(failed);
    }

    static List<(string where, ulong content)> Looks(string scene, Leeway? leeway = null) =>
        SceneLooks.Of(scene).Where(l => leeway?.UnseenAtOpening is not { } hidden || !hidden.Any(h => l.where.StartsWith(h, StringComparison.Ordinal)))
            .Where(l => leeway?.Unseen is not { } unseen || !unseen(l.where))
            .Select(l => (l.where, l.content)).ToList();

    // what shows once the pictures and sheets painted behind the opening have come in, at least `atLeast` frames in
    static (List<(string where, ulong content)> looks, int frames) Settled(GameRig rig, string scene, int atLeast)
    {
        int frames = ColdVisit.Settle(rig.App, Math.Max(30, atLeast - 5), scene);
        rig.App.Step(5);
        return (Looks(scene), frames + 5);
    }
}
