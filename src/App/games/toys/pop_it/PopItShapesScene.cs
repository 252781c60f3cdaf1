using Engine.Threading;
using Engine.UI;

namespace PopIt4;

/// <summary>
/// The two-sided boards: square, circle, heart and star. Each turns over when a side is popped; the row at
/// the bottom switches boards, and the locked ones open with an advert or through the offer panel.
/// </summary>
public static class PopItShapesScene
{
    public const string SceneName = "game_pop_it_1";
    public static GameEntry Entry { get; } = new(SceneName, "Pop It Shapes", Icon, Build) { Warm = Prepare };
    public static readonly Color Top = Color.Hex("#FFC94D"), Bottom = Color.Hex("#FFF3CF");

    public static PopItBoards.Look[] Looks() => new[] { PopItLooks.Square(), PopItLooks.Circle(), PopItLooks.Heart(), PopItLooks.Star() };

    const float ThumbExtent = 5.4f;

    /// <summary>
    /// Paints the picker's pictures, makes the pops and the flip (kept for the run) and shapes the board on show
    /// ahead of the first visit.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(
        () => Parallel.ForEach(Looks(), l => PopItPainter.PaintThumbnail(l, ThumbExtent)),
        () => Synth.KeepAhead(Sounds), () => PopItBoards.ShapeForLater(Looks()[0]), () => PickerBar.Prepare(Looks().Length));

    static void Sounds() { PopItSounds.Pops(); PopItSounds.Flip(); }

    public static void Build()
    {
        var looks = Looks();
        // the board on show is shaped right here; the others in the first frames, behind the opening
        var first = PopItBoards.SheetKept(looks[0]) ? null : PopItBoards.ShapedOrAhead(looks[0]);
        // the picker's pictures not kept from an earlier visit are painted on workers while the room goes up
        var thumbJobs = new SideJob<bool>?[looks.Length];
        for (int i = 0; i < looks.Length; i++) thumbJobs[i] = PopItPainter.ThumbnailAhead(looks[i], ThumbExtent);
        // and the picker's own pictures (tray, rings, badges), found made already by most visits
        var row = SideWork.Start(PickerBar.PrepareParts(looks.Length));
        var stage = PopItRoom.Open(Top, Bottom, out var detector);
        // heard at a touch only: made just after the opening
        var pops = PopItSounds.Pops();
        var holder = new GameObject("Boards").transform;
        holder.position = PopItRoom.BoardCentre;
        PopItRoom.BoardShadow(PopItRoom.BoardCentre, new Vector2(4.5f, 4.5f));
        var boards = new GameObject[looks.Length];
        var managers = new NutManager1[looks.Length];
        var later = holder.gameObject.AddComponent<SheetsArriving>();
        // the board on show gets its sheet at the end of the build: the rest goes up while workers shape it
        var attach = new List<Action>(1);
        for (int i = 0; i < looks.Length; i++)
        {
            managers[i] = PopItBoards.TwoSided("Pop It " + looks[i].shape.name, holder, looks[i], detector, pops, i == 0 ? first : null, i == 0 ? null : later,
                i == 0 ? attach : null);
            managers[i].flipSound = PopItSounds.Flip();
            boards[i] = managers[i].gameObject;
            boards[i].SetActive(i == 0);
        }

        var menu = new GameObject("Pop It Menu").AddComponent<PopItMenu1>();
        foreach (var job in thumbJobs) job?.Join();
        var thumbs = new Sprite[looks.Length];
        for (int i = 0; i < looks.Length; i++) thumbs[i] = PopItPainter.Thumbnail(looks[i], ThumbExtent);
        row.Join();
        var picker = PickerBar.Build(stage.CanvasRoot, thumbs, menu.OnButtonSwitchPopIt);
        var panel = OfferPanel.Add(stage.CanvasRoot, SceneName, looks.Length);
        menu.popItObjects = boards;
        menu.iconVideo = picker.iconVideo;
        menu.highlight = picker.highlight;
        menu.uITryAds = panel;
        menu.adsSprites = new List<Image?>(picker.thumbs);
        foreach (var m in managers) m.uITryAds = panel;
        foreach (var give in attach) give();
    }

    public static Sprite Icon() => s_icon.IsAlive() ? s_icon! : s_icon = PopItPainter.Icon("Pop It Shapes Icon", PopItLooks.Heart(), Color.Hex("#FFE0EF"), Color.Hex("#D6E8FF"), 5.1f, new[] { 2, 5, 6 }, new Vector2(0, 0.15f));
    static Sprite? s_icon;
}
