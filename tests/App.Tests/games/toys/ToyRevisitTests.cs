using App.Tests.Support;
using Engine.Art;
using Engine.UI;
using GameBowling;
using PopIt4;
using Vantor;
using Vantor.Games.ColorPush;
using Vantor.Games.Darts;
using Vantor.Games.Dice;
using Vantor.Games.Fireworks;
using Vantor.Games.FishTank;
using Vantor.Games.HypnosisToy;
using Vantor.Games.LightSwitchToy;
using Vantor.Games.PenToy;
using Vantor.Games.SqueezeToy;

namespace App.Tests.Games.Toys;

/// <summary>
/// A second visit in the same run: the toys keep some of what they painted and shaped on the first (pixels, geometry),
/// so the new visit must show exactly the same pictures and meshes, from copies of its own owned by the new scene (freed
/// with it), never one of the closed visit's (those go with it). The painted toys keep their pictures' pixels for the
/// run: their second visit paints nothing new.
/// </summary>
public sealed class ToyRevisitTests
{
    public static TheoryData<string, int, bool> Toys => new()
    {
        // the toy, the draw of its skins and objects, and whether it is a painted toy: one that keeps its pictures'
        // pixels and copies them into textures of each visit's own (the others keep shapes, and may show what the run
        // keeps as it is)
        { PopItShapesScene.SceneName, 5, false }, { PopItRainbowScene.SceneName, 5, false }, { PopItFlowerScene.SceneName, 5, false },
        { PopItDimplesScene.SceneName, 5, false }, { BubbleWrapScene.SceneName, 5, false }, { FishTankScene.SceneName, 5, false },
        { BilliardsScene.SceneName, 5, false }, { BowlingScene.SceneName, 5, false }, { SqueezeScene.SceneName, 5, false },
        { PenScene.SceneName, 5, false },
        { DiceScene.SceneName, 9, true }, { PumpScene.SceneName, 9, true }, { BalloonScene.SceneName, 9, true },
        { FireworksScene.SceneName, 9, true }, { DartsScene.SceneName, 9, true }, { LieDetectorScene.SceneName, 9, true },
        { LightSwitchScene.SceneName, 9, true }, { HypnosisScene.SceneName, 9, true }, { ColorPushScene.SceneName, 9, true },
    };

    // the fish swim in by the clock, each with its picture: both visits are compared at one frame late enough for
    // either to have its pictures in, however long its workers took to paint them
    static readonly Dictionary<string, int> ComparedFrom = new() { [FishTankScene.SceneName] = 300 };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_second_visit_shows_the_same_pictures_and_meshes_from_copies_of_its_own_and_paints_nothing_new(string scene, int seed, bool painted)
    {
        // what an earlier test's game or warm-up still paints behind itself (its workers outlive it) must not land
        // in this count
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        using var rig = new GameRig(scene, seed: seed);
        // both visits are compared with what is painted behind the opening come in (the light switch's dark room, the
        // lie detector's scanner screen, the pop-it boards not on show)
        int frames = ColdVisit.Settle(rig.App, ComparedFrom.GetValueOrDefault(scene), scene);
        var first = SceneLooks.Of(scene);
        var closed = SceneManager.GetSceneByName(scene);
        var firstAssets = first.Select(l => l.asset).Where(a => ReferenceEquals(a.owner, closed)).ToHashSet(ReferenceEqualityComparer.Instance);
        Assert.NotEmpty(firstAssets);
        int kept = PaintedPictures.count;
        Assert.True(kept > 0 || !painted, $"{scene} keeps none of its pictures");

        Random.InitState(seed);
        rig.Open();
        // at the first visit's frame, so that what comes on its own is there as it was
        ColdVisit.Settle(rig.App, frames, scene);
        var second = SceneLooks.Of(scene);
        var now = SceneManager.GetSceneByName(scene);

        Assert.Equal(kept, PaintedPictures.count);
        Assert.True(second.Count > 3, $"{scene} shows too little to compare");
        Assert.Equal(first.Select(l => (l.where, l.content)), second.Select(l => (l.where, l.content)));
        Assert.NotSame(closed, now);
        foreach (var look in second)
        {
            Assert.False(ReferenceEquals(closed, look.asset.owner) || firstAssets.Contains(look.asset),
                $"{look.where}: '{look.asset.name}' is the closed visit's");
        }
        // what the toys keep from the first visit, the second makes its own copy of
        Assert.Contains(second, l => ReferenceEquals(now, l.asset.owner) && (l.asset is Texture2D || !painted));
    }

    [Fact]
    public void The_bubble_wrap_opens_with_the_sheet_on_show_painted_and_paints_the_others_in_its_first_frames()
    {
        // seen the moment the scene is built, before any of its frames
        var left = new List<int>();
        var blank = new List<int>();
        void Built(Scene scene, LoadSceneMode mode)
        {
            left.Add(PaintLater.Pending);
            blank.Add(Sheets().Count(m => !Painted(m)));
        }
        static BubbleManager[] Sheets() => EngineObject.FindObjectsOfType<BubbleManager>(true);
        static bool Painted(BubbleManager m) => m.sprBubble!.texture.RawPixels.Any(p => p.a > 0);

        // the scene is built in the rig's first frame, after the fresh engine is up
        using var rig = new GameRig(BubbleWrapScene.SceneName, settle: 0);
        SceneManager.sceneLoaded += Built;
        try
        {
            rig.App.Step();
            for (int visit = 0; visit < 2; visit++)
            {
                Assert.True(rig.App.WaitFor(() => PaintLater.Pending == 0));
                Assert.All(Sheets(), m => Assert.True(Painted(m), $"{m.name} was never painted"));
                if (visit == 0) { rig.Open(); rig.App.Step(); }
            }
        }
        finally { SceneManager.sceneLoaded -= Built; }

        int hidden = BubbleSheetStyle.All.Length - 1;
        Assert.Equal(new[] { hidden, hidden }, blank);
        Assert.All(left, n => Assert.Equal(hidden * 4, n));
        Assert.Equal(BubbleSheetStyle.All.Length, EngineObject.FindObjectsOfType<BubbleManager>(true).Length);
    }
}
