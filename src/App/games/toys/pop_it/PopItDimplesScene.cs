namespace Vantor.Games.PopIt;

/// <summary>
/// Six big stand-alone domes on a keyring board. Every press pops with a sound; once all are through they
/// stand up again, and the right mouse button stands them up at any time.
/// </summary>
public static class PopItDimplesScene
{
    public const string SceneName = "game_pop_it_4";

    public static void Build()
    {
        var stage = PopItStage.Create(Color.Hex("#FFF0E0"), Color.Hex("#E6E2FF"), "");
        var board = PopItBoards.Dimples("Dimple Board", null, PopItLooks.Dimples(), stage.detector);
        board.transform.position = PopItStage.BoardMiddle;
        var round = board.AddComponent<DimpleBoard>();
        round.audioPop = PopItSounds.Pops(0.8f);
        round.refillSound = PopItSounds.Refill();
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Dimples Icon", PopItLooks.Dimples(), Color.Hex("#FFEEDD"), Color.Hex("#E4E0FF"), 5.3f, new[] { 1, 4 });
    static Sprite? s_icon;
}
