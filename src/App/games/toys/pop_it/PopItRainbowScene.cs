namespace PopIt4;

/// <summary>The classic rainbow board: six rows of domes, one colour a row; popped out, it fills again.</summary>
public static class PopItRainbowScene
{
    public const string SceneName = "game_pop_it_2";
    public static GameEntry Entry { get; } = new(SceneName, "Rainbow Pop It", Icon, Build) { Warm = () => PopItSounds.KeepAhead(1f) };

    public static void Build()
    {
        PopItRoom.Open(Color.Hex("#5CB6F5"), Color.Hex("#D8EEFF"), out var detector);
        var look = PopItLooks.RainbowSquare();
        var manager = PopItBoards.SingleSided("Rainbow Pop It", null, look, detector, PopItSounds.Pops());
        manager.transform.position = PopItRoom.BoardMiddle;
        PopItRoom.BoardShadow(PopItRoom.BoardMiddle, new Vector2(4.4f, 4.4f));
        manager.refillSound = PopItSounds.Refill();
        var scheme = manager.gameObject.AddComponent<MultiColor>();
        scheme._popItColor = PopItColor.Multi;
        scheme._numbers = PopItLayouts.RowCounts(look.slots);
        scheme._colors = new List<Color>(PopItLooks.Rainbow);
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Rainbow Pop It Icon", PopItLooks.RainbowSquare(), Color.Hex("#E2F3FF"), Color.Hex("#FFF0DA"), 5.2f, new[] { 8, 14, 21, 27 });
    static Sprite? s_icon;
}
