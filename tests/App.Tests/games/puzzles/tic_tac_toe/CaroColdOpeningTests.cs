using Engine.UI;
using App.Tests.Content;
using App.Tests.Support;
using Engine.Art;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

/// <summary>
/// A first visit of the run the hub did not warm paints its opening's pictures on workers while the screen goes up
/// and makes the board's sounds behind the opening: the board opens dressed in the very pixels, and its first mark
/// plays the very samples, the warm-up keeps.
/// </summary>
public sealed class CaroColdOpeningTests
{
    static Color32[] Pixels(Sprite? sprite) => (Color32[])sprite!.texture.RawPixels.Clone();

    static Color32[][] Opening(CaroController board)
    {
        var shown = new List<Color32[]> { Pixels(board.frameImage!.sprite), Pixels(board.bgImage!.sprite),
            Pixels(board.caroItems[0].xObject!.sprite), Pixels(board.caroItems[0].oObject!.sprite),
            Pixels(board.imagePlayerLine!.sprite), Pixels(board.imageBotLine!.sprite) };
        foreach (var skin in board.allSkins) shown.Add(Pixels(skin.icon));
        return shown.ToArray();
    }

    // what the warm-up's own pictures show, taken from a board opened on them; the store is left empty for the cold
    // opening that follows
    static Color32[][] Warmed(Func<CaroPlay, CaroController> open, Func<CaroController, Color32[][]> look)
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        SynthSamples.Clear();
        Color32[][] warmed;
        using (var f = new ItemsFixture())
        {
            var warm = new Thread(() => CaroScene.Entry.Warm!()) { IsBackground = true };
            warm.Start();
            Assert.True(warm.Join(TimeSpan.FromSeconds(60)));
            warmed = look(open(new CaroPlay(f.App)));
        }

        Assert.True(PicturesQuiet.Wait(), "the other styles were still being painted");
        PaintedPictures.Clear();
        SynthSamples.Clear();
        return warmed;
    }

    [Fact]
    public void A_cold_opening_shows_and_plays_what_a_warmed_one_does()
    {
        var warmed = Warmed(play => play.Open().Board, Opening);
        using (var f = new ItemsFixture())
        {
            var play = new CaroPlay(f.App).Open();
            var board = play.Board;
            var cold = Opening(board);
            Assert.Equal(warmed.Length, cold.Length);
            for (int i = 0; i < warmed.Length; i++) Assert.Equal(warmed[i], cold[i]);
            Assert.All(cold, px => Assert.Contains(px, p => p.a == 255));
            // the first mark asks for the sounds, made behind the opening, whether or not they are in yet
            float since = Time.time;
            play.Tap(4);
            Assert.True(AudioLog.Played("SoftPop", since));
            WarmSounds.AssertSameAsWarm(() => CaroScene.Entry.Warm!(), ("SoftPop@1.05", board.xSound), ("BubblePop@0.90", board.oSound),
                ("Success@1.00", board.winSound), ("Fail@1.00", board.loseSound), ("Chime@0.90", board.drawSound), ("Swoosh@1.10", board.pageFlipSound));
        }
        // the other styles, painted behind the board, must not land in a later test's store
        Assert.True(PicturesQuiet.Wait(), "the other styles were still being painted");
    }

    static Color32[][] Marks(CaroController board) => new[]
    {
        Pixels(board.caroItems[4].xObject!.sprite), Pixels(board.caroItemsTemp[4].xObject!.sprite),
        Pixels(board.caroItems[0].oObject!.sprite), Pixels(board.imagePlayerLine!.sprite), Pixels(board.imageBotLine!.sprite),
    };

    [Fact]
    public void A_tap_on_a_cold_openings_first_frame_shows_its_mark_in_the_warmed_pixels()
    {
        var warmed = Warmed(play =>
        {
            var board = play.OpenAtOnce().Board;
            Assert.True(board.MarksIn, "a warmed opening still waited for its marks");
            return board;
        }, Marks);
        using (var f = new ItemsFixture())
        {
            // the marks are painted behind the opening: a tap at once takes them before its X shows, whether or not
            // a worker has finished them
            // the tap reaches the cell right after the frame that built the board (before a later frame could take the
            // marks in), and the X is looked at there and then
            Color32[]? placed = null;
            var play = new CaroPlay(f.App).OpenAtOnce(() =>
            {
                var cell = CaroController.Instance!.caroItems[4];
                cell.OnPointerClick(new PointerEventData(EventSystem.current));
                Assert.True(cell.Data.isActive, "the tap placed no X");
                placed = Pixels(cell.xObject!.sprite);
            });
            var board = play.Board;
            Assert.True(board.MarksIn);
            var cold = Marks(board);
            Assert.Equal(warmed[0], placed);
            for (int i = 0; i < warmed.Length; i++) Assert.Equal(warmed[i], cold[i]);
            Assert.All(cold, px => Assert.Contains(px, p => p.a == 255));
        }
        Assert.True(PicturesQuiet.Wait(), "the other styles were still being painted");
    }
}
