/*
 * Sets up the single-sided flower game: the room opens first because it supplies the touch
 * detector the board's domes need, then the board is built, placed and given its refill sound and
 * colour scheme. The menu icon is painted from the same look and reused while its sprite is alive.
 */
namespace PopIt4;

/// <summary>A lilac flower of domes in one colour; popped out, it fills again.</summary>
public static class PopItFlowerScene
{
    public const string SceneName = "game_pop_it_3";
    public static GameEntry Entry { get; } = new(SceneName, "Flower Pop It", Icon, Build) { Warm = () => PopItSounds.KeepAhead(PopPitch) };
    /// <summary>
    /// Warm and Build share this pitch, so the warm-up prepares for the pitch the board plays.
    /// </summary>
    const float PopPitch = 0.94f;

    public static void Build()
    {
        PopItRoom.Open(Color.Hex("#8FD672"), Color.Hex("#EEFBD9"), out var detector);
        var look = PopItLooks.Flower();
        var manager = PopItBoards.SingleSided("Flower Pop It", null, look, detector, PopItSounds.Pops(PopPitch));
        manager.transform.position = PopItRoom.BoardMiddle;
        PopItRoom.BoardShadow(PopItRoom.BoardMiddle, new Vector2(4.6f, 4.6f));
        manager.refillSound = PopItSounds.Refill();
        var scheme = manager.gameObject.AddComponent<MultiColor>();
        scheme._popItColor = PopItColor.Single;
        scheme._colors = new List<Color> { PopItLooks.Lilac };
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Flower Pop It Icon", PopItLooks.Flower(), Color.Hex("#F1E6FF"), Color.Hex("#DDFBEF"), 5.3f, new[] { 0, 3, 9, 10 });
    static Sprite? s_icon;
}
