/*
 * Opens the board scene twice in one app and compares the raw pixels of the two visits' skins,
 * then forces a garbage collection to see that the first visit's frame texture has gone.
 * FirstVisit hands back only pixel copies, a scene name and a weak reference, so the test does not
 * keep that texture alive itself. The other test chooses each skin in turn and compares the
 * board's images with that skin's sprites.
 */
using System.Runtime.CompilerServices;
using App.Tests.Content;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

/// <summary>
/// The board's pictures are painted once a run: a second visit shows the same pixels on textures of its own, the
/// first visit's textures are let go with its scene, and a style chosen later is dressed as on a first visit.
/// </summary>
public class CaroRevisitTests
{
    static CaroSkin SkinOf(CaroController board) => (CaroSkin)board.CurrentSkin!.asset!;

    /// <summary>
    /// Inlining would put the skin and texture locals in the caller's frame, where they could still
    /// count as roots at the collection and hold the texture.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<Texture2D> frame, Color32[] framePixels, Color32[] xPixels, string scene) FirstVisit(CaroPlay play)
    {
        play.Open();
        var skin = SkinOf(play.Board);
        var frame = skin.frame!.sprite!.texture;
        return (new WeakReference<Texture2D>(frame), (Color32[])frame.RawPixels.Clone(),
            (Color32[])skin.xSprite!.texture.RawPixels.Clone(), frame.owner!.name);
    }

    [Fact]
    public void A_second_visit_shows_the_same_pictures_on_its_own_textures_and_lets_the_first_ones_go()
    {
        using var f = new ItemsFixture();
        var play = new CaroPlay(f.App);
        var (firstFrame, framePixels, xPixels, scene) = FirstVisit(play);
        Assert.Equal(CaroScene.SceneName, scene);

        play.Open();
        var skin = SkinOf(play.Board);
        var frame = skin.frame!.sprite!.texture;
        Assert.Equal(framePixels, frame.RawPixels);
        Assert.Equal(xPixels, skin.xSprite!.texture.RawPixels);
        Assert.Same(frame, play.Board.frameImage!.sprite!.texture);
        // The frames run before the collection, so that what the app lets go during them can be
        // collected.
        f.App.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(firstFrame.TryGetTarget(out _), "the first visit's frame texture outlived its scene");
    }

    [Fact]
    public void Every_style_dresses_the_board_with_its_own_pictures_when_chosen()
    {
        using var f = new ItemsFixture();
        var play = new CaroPlay(f.App).Open();
        var sprites = new HashSet<Sprite>();
        foreach (var item in play.Board.allSkins)
        {
            play.Board.OnSkinSelect(item);
            var skin = SkinOf(play.Board);
            Assert.Same(skin.xSprite, play.Board.caroItems[0].xObject!.sprite);
            Assert.Same(skin.oLine, play.Board.imageBotLine!.sprite);
            Assert.Same(skin.frame!.sprite, play.Board.frameImage!.sprite);
            // Add returns false for a sprite already in the set, which is how a shared frame is
            // caught.
            Assert.True(sprites.Add(skin.frame.sprite!), "two styles share a frame picture");
            Assert.Contains(skin.frame.sprite!.texture.RawPixels, p => p.a == 255);
        }
    }
}
