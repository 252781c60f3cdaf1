using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>Painting by touch: taps, long presses, drags, the bomb, and presses that must not paint.</summary>
public sealed class PixelInputTests : IDisposable
{
    readonly PixelNumberRig _t = new(new[] { Halves, Small });
    readonly List<(int number, string id)> _events = new();

    public PixelInputTests()
    {
        XepHinhSo.onUnlockPiece += Heard;
        _t.Aim(5, 5);
    }

    void Heard(int n, string id) => _events.Add((n, id));

    public void Dispose()
    {
        XepHinhSo.onUnlockPiece -= Heard;
        _t.Dispose();
    }

    int Painted => Picture.PaintedCount(0) + Picture.PaintedCount(1);

    public static TheoryData<string, float, int, int, int> Gestures => new()
    {
        // gesture, seconds held, pixels moved right while held (0.1 world = one pixel), pixels painted, events
        { "quick tap", 0f, 0, 1, 1 },
        { "0.29 s hold", 0.29f, 0, 1, 1 },
        { "hold then drag", 0.45f, 3, 4, 4 },
        { "move past 30 px at once", 0f, -2, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Touches_paint_the_pieces_of_the_selected_number(string gesture, float hold, int moveBy, int painted, int events)
    {
        _t.Toy.Down(Middle);
        if (hold > 0f) _t.Seconds(hold);
        var end = Middle;
        if (moveBy > 0)
            for (int i = 1; i <= moveBy; i++) { end = ScreenOf(5 + i, 5); _t.Toy.Move(end); _t.App.Step(2); }
        else if (moveBy < 0) { end = ScreenOf(5 + moveBy, 5); _t.Toy.Move(end); _t.Seconds(0.5f); Assert.False(Control.isLongClick, gesture); }
        _t.Toy.Up(end);
        _t.App.Step(2);
        Assert.Equal(painted, Painted);
        Assert.Equal(events, _events.Count);
        Assert.All(_events, e => Assert.Equal((0, ""), e));
        // a move that far pans the zoomed picture along with the finger, and the release paints what is under it
        if (moveBy < 0) Assert.True(PieceAt(5, 5).isUnlock && Cam.transform.position.X > PieceAt(5, 5).parent.GetCenterPoint(PieceAt(5, 5).index).X + 0.15f);
    }

    [Fact]
    public void A_tap_on_another_number_paints_nothing()
    {
        _t.Aim(15, 5);
        _t.Toy.Tap(Middle);
        Assert.Equal(0, Painted);
        Assert.Empty(_events);
        // the chosen swatch nods, so the touch is answered
        Assert.Equal(1, Hud.nudges);
    }

    [Fact]
    public void The_bomb_paints_the_5_by_5_pixels_around_a_tap_on_another_number_then_disarms()
    {
        Game.HightLightPiecesColor(1);
        _t.Aim(9, 5);
        Hud.OnButtonBombOnClick();
        Assert.True(Hud.hasBomb);
        _t.Toy.Tap(Middle);
        Assert.Equal(25, Painted);
        Assert.Equal(25, _events.Count);
        Assert.Equal(15, _events.Count(e => e.number == 0));
        Assert.Equal(10, _events.Count(e => e.number == 1));
        Assert.True(PieceAt(7, 3).isUnlock && PieceAt(11, 7).isUnlock);
        Assert.False(PieceAt(6, 5).isUnlock || PieceAt(12, 5).isUnlock);
        Assert.False(Hud.hasBomb);
        Assert.Equal(2, Game.UserData.bombCount);
        Assert.Contains("\"bombCount\":2", Stored);
    }

    [Fact]
    public void A_press_over_the_palette_paints_nothing()
    {
        _t.Toy.Tap(new Vector2(540f, PixelNumberHud.PaletteY));
        _t.Toy.Down(new Vector2(540f, PixelNumberHud.PaletteY));
        _t.Seconds(0.5f);
        _t.Toy.Up(new Vector2(540f, PixelNumberHud.PaletteY));
        Assert.Equal(0, Painted);
    }

    [Fact]
    public void A_press_behind_the_continue_screen_paints_nothing_and_never_turns_into_a_long_press()
    {
        _t.Toy.IntervalPassed();
        _t.Toy.Down(Middle);
        Assert.True(_t.Toy.Waiting);
        _t.Seconds(0.5f);
        _t.Toy.Up(Middle);
        _t.Toy.PressContinue();
        _t.Seconds(0.6f);
        Assert.False(Control.isLongClick);
        Assert.Equal(0, Painted);
        // the next tap paints as usual
        _t.Toy.Tap(Middle);
        Assert.Equal(1, Painted);
    }

    [Fact]
    public void A_long_press_paints_only_while_the_button_is_held()
    {
        _t.Toy.Down(Middle);
        _t.Seconds(0.4f);
        Assert.True(Control.isLongClick);
        // the release is lost (it happened over a button): the press ends here instead of painting on
        Control.isLongClick = true;
        InputInjection.TouchUp(new Vector2(540f, PixelNumberHud.PaletteY));
        _t.App.Step(2);
        InputInjection.MouseMove(ScreenOf(7, 5));
        _t.Seconds(0.3f);
        Assert.False(Control.isLongClick);
        Assert.False(PieceAt(7, 5).isUnlock);
    }
}
