namespace Vantor.Games.PopIt;

/// <summary>The classic rainbow board: six rows of domes, one colour a row; popped out, it fills again.</summary>
public static class PopItRainbowScene
{
    public const string SceneName = "game_pop_it_2";
    public static GameEntry Entry { get; } = new(SceneName, "Rainbow Pop It", Icon, Build);

    public static void Build()
    {
        var stage = PopItStage.Create(Color.Hex("#5CB6F5"), Color.Hex("#D8EEFF"), "");
        var look = PopItLooks.RainbowSquare();
        var manager = PopItBoards.SingleSided("Rainbow Pop It", null, look, stage.detector, PopItSounds.Pops());
        manager.transform.position = PopItStage.BoardMiddle;
        PopItStage.BoardShadow(PopItStage.BoardMiddle, new Vector2(4.4f, 4.4f));
        manager.refillSound = PopItSounds.Refill();
        var scheme = manager.gameObject.AddComponent<PopIt4.MultiColor>();
        scheme._popItColor = PopIt4.PopItColor.Multi;
        scheme._numbers = PopItLayouts.RowCounts(look.slots);
        scheme._colors = PopItLooks.Rainbow.ToList();
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Rainbow Pop It Icon", PopItLooks.RainbowSquare(), Color.Hex("#E2F3FF"), Color.Hex("#FFF0DA"), 5.2f, new[] { 8, 14, 21, 27 });
    static Sprite? s_icon;
}
