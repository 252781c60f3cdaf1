using App.Tests.Support;
using Engine.Art;
using Game_Caro;
using GamePictureColoring;
using Match2;
using PopIt4;
using Vantor;
using Vantor.Games.ColorPages;
using Vantor.Games.Darts;
using Vantor.Games.LightSwitchToy;
using Vantor.Games.PixelNumber;
using Vantor.PullThePin;

namespace App.Tests.Shell.Catalogue;

/// <summary>
/// A game's warm-up (run by the hub while it stands idle) prepares what the game's opening shows: the first visit
/// after it finds its pictures and slow sounds kept and makes no more of them, and looks exactly as a first visit
/// with nothing prepared.
/// </summary>
public sealed class WarmedOpeningTests
{
    const int Seed = 7;

    public static TheoryData<string> Games => new()
    {
        PopItShapesScene.SceneName, PopItRainbowScene.SceneName, PopItFlowerScene.SceneName, PopItDimplesScene.SceneName,
        PullPinScene.SceneName, DartsScene.SceneName, CaroScene.SceneName, ColorPagesScene.SceneName,
        PixelNumberScene.SceneName, Match2Scene.SceneName, LightSwitchScene.SceneName, PictureColoringScene.SceneName,
    };

    static GameEntry EntryOf(string scene) => GameCatalogue.Games.First(g => g.SceneName == scene);

    static void ForgetKept()
    {
        // what an earlier test's game still paints behind itself must not land in this one's count
        Thread.Sleep(300);
        PaintedPictures.SettlePacking();
        PaintedPictures.Clear();
        SynthSamples.Clear();
        // the ready-made sounds the app makes as it starts
        Synth.Prewarm().Wait();
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void After_the_warm_up_the_opening_paints_and_synthesises_nothing_more(string scene)
    {
        ForgetKept();
        // on a thread of its own, as the hub runs it: nothing of the engine may be made there
        var warm = new Thread(() => EntryOf(scene).Warm!()) { IsBackground = true };
        warm.Start();
        Assert.True(warm.Join(TimeSpan.FromSeconds(60)));
        long samples = SynthSamples.bytes;
        Assert.True(PaintedPictures.count + samples > 0, $"{scene}'s warm-up prepared nothing");

        int main = Environment.CurrentManagedThreadId;
        var painted = new List<(string key, bool onMain)>();
        void Heard(string key) { lock (painted) painted.Add((key, Environment.CurrentManagedThreadId == main)); }
        PaintedPictures.painted += Heard;
        try
        {
            // the scene's build and its first frame
            using var rig = new GameRig(scene, seed: Seed, settle: 1);
            Assert.True(SceneManager.GetSceneByName(scene).isLoaded);
        }
        finally { PaintedPictures.painted -= Heard; }

        Assert.Equal(samples, SynthSamples.bytes);
        lock (painted)
        {
            // a game may paint on workers what its opening does not show yet (other styles, the dark room, boards of
            // pictures not picked); nothing else
            var missed = painted.Where(p => p.onMain || !PaintsBehind(scene)).Select(p => p.key);
            Assert.Empty(missed);
        }
    }

    static bool PaintsBehind(string scene) => scene is CaroScene.SceneName or LightSwitchScene.SceneName or PixelNumberScene.SceneName;

    [Theory]
    [MemberData(nameof(Games))]
    public void A_warmed_first_visit_looks_as_a_cold_one(string scene)
    {
        ForgetKept();
        var cold = Looks(scene);
        ForgetKept();
        EntryOf(scene).Warm!();
        var warmed = Looks(scene);

        Assert.True(cold.Count > 3, $"{scene} shows too little to compare");
        Assert.Equal(cold, warmed);
    }

    static List<(string where, ulong content)> Looks(string scene)
    {
        using var rig = new GameRig(scene, seed: Seed, settle: 1);
        // the pictures and sheets that come behind the opening arrive
        rig.App.Step(20);
        Thread.Sleep(200);
        Assert.True(rig.App.StepUntil(() => PaintLater.Pending == 0 && EngineObject.FindObjectsOfType<SheetsArriving>(true).Length == 0, 300));
        rig.App.Step(5);
        return SceneLooks.Of(scene).Select(l => (l.where, l.content)).ToList();
    }
}
