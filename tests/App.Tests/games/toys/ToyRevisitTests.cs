using App.Tests.Support;
using Engine.Art;
using Engine.UI;
using GameBowling;
using PopIt4;
using Vantor;
using Vantor.Games.FishTank;
using Vantor.Games.PenToy;
using Vantor.Games.SqueezeToy;

namespace App.Tests.Games.Toys;

/// <summary>
/// A second visit in the same run: the toys keep some of what they painted and shaped on the first (pixels, geometry),
/// so the new visit must show exactly the same pictures and meshes, never one of the closed visit's (those go with it).
/// </summary>
public sealed class ToyRevisitTests
{
    const int Seed = 5;

    public static TheoryData<string> Toys => new()
    {
        PopItShapesScene.SceneName, PopItRainbowScene.SceneName, PopItFlowerScene.SceneName, PopItDimplesScene.SceneName,
        BubbleWrapScene.SceneName, FishTankScene.SceneName, BilliardsScene.SceneName, BowlingScene.SceneName,
        SqueezeScene.SceneName, PenScene.SceneName,
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_second_visit_shows_the_same_pictures_and_meshes_from_copies_of_its_own(string scene)
    {
        using var rig = new GameRig(scene, seed: Seed);
        Assert.True(rig.App.WaitFor(Settled));
        var first = SceneLooks.Of(scene);
        var closed = SceneManager.GetSceneByName(scene);
        var firstAssets = first.Select(l => l.asset).Where(a => ReferenceEquals(a.owner, closed)).ToHashSet(ReferenceEqualityComparer.Instance);
        Assert.NotEmpty(firstAssets);

        Random.InitState(Seed);
        rig.Open();
        Assert.True(rig.App.WaitFor(Settled));
        var second = SceneLooks.Of(scene);
        var now = SceneManager.GetSceneByName(scene);

        Assert.True(second.Count > 3, $"{scene} shows too little to compare");
        Assert.Equal(first.Select(l => (l.where, l.content)), second.Select(l => (l.where, l.content)));
        Assert.NotSame(closed, now);
        foreach (var look in second)
        {
            Assert.False(ReferenceEquals(closed, look.asset.owner) || firstAssets.Contains(look.asset),
                $"{look.where}: '{look.asset.name}' is the closed visit's");
        }
        // what the toys keep from the first visit, the second makes its own copy of
        Assert.Contains(second, l => ReferenceEquals(now, l.asset.owner));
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

    // what a toy makes in its first frames (pictures behind the game, the pop-it boards not on show) has arrived
    static bool Settled() => PaintLater.Pending == 0 && EngineObject.FindObjectsOfType<SheetsArriving>(true).Length == 0;
}
