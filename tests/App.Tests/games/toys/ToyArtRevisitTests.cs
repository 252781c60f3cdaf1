using App.Tests.Support;
using Engine.Art;
using Vantor;
using Vantor.Games.ColorPush;
using Vantor.Games.Darts;
using Vantor.Games.Dice;
using Vantor.Games.Fireworks;
using Vantor.Games.HypnosisToy;
using Vantor.Games.LightSwitchToy;
using Vantor.Kit;

namespace App.Tests.Games.Toys;

/// <summary>
/// The painted toys keep their pictures' pixels for the run: a second visit paints nothing new and shows exactly the
/// pictures of the first, each a texture of its own owned by the new scene (freed with it), never the closed visit's.
/// </summary>
public sealed class ToyArtRevisitTests
{
    const int Seed = 9;

    public static TheoryData<string> Toys => new()
    {
        DiceScene.SceneName, PumpScene.SceneName, BalloonScene.SceneName, FireworksScene.SceneName,
        DartsScene.SceneName, LieDetectorScene.SceneName, LightSwitchScene.SceneName, HypnosisScene.SceneName,
        ColorPushScene.SceneName,
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_second_visit_shows_the_first_visit_pictures_without_painting_them_again(string scene)
    {
        // what an earlier test's game or warm-up still paints behind itself (its workers outlive it) must not land
        // in this count
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        using var rig = new GameRig(scene, seed: Seed);
        DarkRoomDressed(rig);
        var first = SceneLooks.Of(scene);
        var closed = SceneManager.GetSceneByName(scene);
        int kept = PaintedPictures.count;
        Assert.True(kept > 0, $"{scene} keeps none of its pictures");

        Random.InitState(Seed);
        rig.Open();
        DarkRoomDressed(rig);
        var second = SceneLooks.Of(scene);
        var now = SceneManager.GetSceneByName(scene);

        Assert.Equal(kept, PaintedPictures.count);
        Assert.True(second.Count > 3, $"{scene} shows too little to compare");
        Assert.Equal(first.Select(l => (l.where, l.content)), second.Select(l => (l.where, l.content)));
        foreach (var look in second)
            Assert.False(ReferenceEquals(closed, look.asset.owner), $"{look.where}: '{look.asset.name}' is the closed visit's");
        Assert.Contains(second, l => ReferenceEquals(now, l.asset.owner) && l.asset is Texture2D);
    }

    // the light switch dresses its dark room (hidden until the first tap) once that room's pictures, painted on
    // workers, are done, and the lie detector's scanner screen gets its pictures behind the opening: both visits
    // are compared with what is painted behind the opening come in
    static void DarkRoomDressed(GameRig rig)
    {
        for (int i = 0; i < 3000 && (PaintLater.Pending > 0 || EngineObject.FindObjectsOfType<LightSwitch>(true).Any(s => s.darkPainting is not null)); i++)
        {
            rig.App.Step();
            Thread.Sleep(2);
        }
    }
}
