using System.Text;
using App.Tests.Support;
using Engine.Art;
using Game21;
using Vantor;
using Vantor.Games.ColorPages;
using Vantor.Games.Darts;
using Vantor.Games.MarbleRun;

namespace App.Tests.Games;

/// <summary>
/// A game's first visit of the run (nothing kept, no warm-up) opens on the very pictures it always has, however its
/// build shares the painting out between workers and the building thread: every picture the opening shows, and those
/// that come in behind it, digested and compared with the digests of the pictures as each was painted whole.
/// </summary>
public sealed class FirstVisitLooksTests
{
    // digests of the pictures as painted before their painting was shared out
    public static TheoryData<string, string> Openings => new()
    {
        { DartsScene.SceneName, "57 CAA05882E0CD5041" },
        { TradeItScene.SceneName, "245 3987F0DA791B446B" },
        { SketchScene.SceneName, "109 924EF22247CEE5EA" },
        { ColorPagesScene.SceneName, "110 3F630F82EED762B6" },
        { MarbleRunScene.SceneName, "88 39576D3A3DEB5E60" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_first_visit_shows_the_pictures_painted_whole(string scene, string expected)
    {
        // what an earlier test's game still paints behind itself must not land in this visit's store
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        using var rig = new GameRig(scene, seed: 5, beforeOpen: _ => { PaintedPictures.Clear(); SynthSamples.Clear(); });
        // what the game shows after its first second runs on the frame clock; stepping only until the pictures behind
        // the opening are in would make it hang on how fast they were painted (colour pages' guide dots, for one)
        for (int f = 0; f < 60; f++) rig.App.Step();
        PaintedOnMain.StepUntilPaintedBehind(rig.App);
        Assert.Equal(expected, PicturesDigest(scene));
    }

    // the pictures only (meshes and where things stand may move with the frames stepped): how many, and one digest of
    // every picture's pixels with the place it is shown at
    static string PicturesDigest(string scene)
    {
        ulong h = 14695981039346656037UL;
        int n = 0;
        foreach (var (where, content, asset) in SceneLooks.Of(scene))
        {
            if (asset is not Texture2D) continue;
            foreach (var b in Encoding.UTF8.GetBytes(where)) h = (h ^ b) * 1099511628211UL;
            h = (h ^ content) * 1099511628211UL;
            n++;
        }
        return $"{n} {h:X16}";
    }
}
