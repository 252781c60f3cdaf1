namespace PopIt4;

/// <summary>
/// Six big stand-alone domes on a keyring board. Every press pops with a sound; once all are through they
/// stand up again, and the right mouse button stands them up at any time.
/// </summary>
public static class PopItDimplesScene
{
    public const string SceneName = "game_pop_it_4";
    public static GameEntry Entry { get; } = new(SceneName, "Dimple Pop", Icon, Build) { Warm = () => PopItSounds.KeepAhead(PopPitch) };
    const float PopPitch = 0.8f;

    public static void Build()
    {
        PopItRoom.Open(Color.Hex("#3FC7D9"), Color.Hex("#D5F6FA"), out var detector);
        var board = PopItBoards.Dimples("Dimple Board", null, PopItLooks.Dimples(), detector);
        board.transform.position = PopItRoom.BoardMiddle;
        PopItRoom.BoardShadow(PopItRoom.BoardMiddle, new Vector2(3.4f, 4.7f));
        KeyRing(board.transform, new Vector3(0f, 2.62f, 0f));
        var round = board.AddComponent<DimpleBoard>();
        round.audioPop = PopItSounds.Pops(PopPitch);
        round.refillSound = PopItSounds.Refill();
    }

    /// <summary>A glossy ring through the top of the board: it is a keyring toy.</summary>
    static void KeyRing(Transform board, Vector3 at)
    {
        const float R = 0.42f, r = 0.085f;
        var b = new MeshBuilder();
        b.Grid(40, 12, (u, v) =>
        {
            float a = u * MathF.PI * 2f, t = v * MathF.PI * 2f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var n = dir * MathF.Cos(t) + new Vector3(0f, 0f, MathF.Sin(t));
            return (dir * R + n * r, n);
        });
        var go = new GameObject("Key Ring");
        go.transform.SetParent(board, false);
        go.transform.localPosition = at;
        go.transform.localRotation = Quaternion.Euler(0f, 35f, 0f);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Key Ring");
        var m = Material.Lit(Color.Hex("#FFD978"), 0.9f);
        m.SetFloat("_SpecularStrength", 0.9f);
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Dimples Icon", PopItLooks.Dimples(), Color.Hex("#FFEEDD"), Color.Hex("#E4E0FF"), 5.3f, new[] { 1, 4 });
    static Sprite? s_icon;
}
