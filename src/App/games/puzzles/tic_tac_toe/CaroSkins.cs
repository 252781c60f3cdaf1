using Engine.Art;
using Vantor.Kit;

namespace Game_Caro;

/// <summary>The board styles offered on the item buttons: the first is free, the others cost rewarded adverts.</summary>
public static class CaroSkins
{
    public const float FrameSide = 900f;
    /// <summary>Distance between neighbouring cell centres on the painted grid.</summary>
    public const float CellPitch = (CaroArt.FrameSize - 52f - 60f) / 3f * FrameSide / CaroArt.FrameSize;

    public static readonly CaroLook[] Looks =
    {
        new("Candy", Color.Hex("#FF8FB8"), Color.Hex("#F0508E"), Color.Hex("#7FD6FF"), Color.Hex("#3AA6F0"),
            // a coral-to-apricot sunset round the white card; grid lines strong enough to read at a glance
            Color.white, Color.Hex("#FFF0F6"), Color.Hex("#F8B5CD"),
            Color.Hex("#FFD3A8"), Color.Hex("#FF8F86"), new Color(1, 1, 1, 0.45f)),
        new("Mint", Color.Hex("#4FD9B0"), Color.Hex("#1FB08A"), Color.Hex("#FFB36B"), Color.Hex("#F7873A"),
            Color.Hex("#FFFDF6"), Color.Hex("#F0FFF8"), Color.Hex("#C9F2E3"),
            null, null, Color.white),
        new("Notebook", Color.Hex("#5B8DEF"), Color.Hex("#2F62C9"), Color.Hex("#FF6F7D"), Color.Hex("#E0414F"),
            Color.Hex("#FFFEF8"), Color.Hex("#FBF6E6"), Color.Hex("#AFC4EE"),
            Color.Hex("#FFF1D6"), Color.Hex("#FFF9EC"), new Color(1f, 0.85f, 0.6f, 0.45f), Ruled: true),
        new("Dreamy", Color.Hex("#FFE06B"), Color.Hex("#F5B82E"), Color.Hex("#C9A8FF"), Color.Hex("#9C74F2"),
            Color.Hex("#FFFFFF"), Color.Hex("#EFE8FF"), Color.Hex("#D9CCFF"),
            Color.Hex("#B9C6FF"), Color.Hex("#E9D6FF"), new Color(1f, 1f, 0.85f, 0.7f)),
    };

    static readonly int[] AdsRequired = { 0, 1, 2, 3 };

    public static ContentData[] Build()
    {
        PrepareOpening();
        var items = new ContentData[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var skin = new CaroSkin { name = "Caro " + look.Id, skinId = look.Id, look = look };
            items[i] = new ContentData(CaroScene.SceneName, look.Id, AdsRequired[i], ContentType.NormalAds, skin, CaroArt.Thumbnail(look))
            {
                isGameObjectAsset = false,
            };
        }
        return items;
    }

    /// <summary>
    /// The paintings of what the opening shows: the frame and background of the style shown first and every button's
    /// picture (the marks and lines come behind the opening, the other styles behind the game).
    /// </summary>
    public static List<PictureJobs.Job> OpeningJobs() => CaroArt.Boards(s_first, thumbnails: Looks);

    /// <summary>
    /// The opening's paintings (<see cref="OpeningJobs"/>) not kept yet, a part each, for a build to hand to workers;
    /// the frame, the largest, a run of its bands a part and handed out first, so the building thread paints bands of
    /// it too instead of waiting on the one worker that took it whole.
    /// </summary>
    public static Action[] OpeningParts()
    {
        var parts = new List<Action>(CaroArt.FrameJob(Looks[0]).BandParts(FrameParts));
        var rest = OpeningJobs();
        rest.RemoveAt(0);
        parts.AddRange(PictureJobs.Parts(rest));
        return parts.ToArray();
    }

    const int FrameParts = 6;

    /// <summary>
    /// The painting of the first style's marks and lines not kept yet, none of which shows before the first mark, a part
    /// each (none when all are kept): the board hands them to workers once it is up and takes them before it shows a
    /// mark (<see cref="CaroController.TakeMarks"/>).
    /// </summary>
    public static Action[] MarkParts() => PictureJobs.Parts(CaroArt.MarkJobs(s_first));

    static readonly CaroLook[] s_first = { Looks[0] };
    static readonly CaroLook[] s_rest = Looks[1..];

    /// <summary>Paints what the opening shows (<see cref="OpeningJobs"/>). Pure; nothing is painted twice in a run.</summary>
    public static void PrepareOpening() => PictureJobs.PaintMissing(OpeningJobs());

    /// <summary>Paints the opening's pictures and the first style's marks and lines ahead (pure; the hub's warm-up).</summary>
    public static void Prepare() => CaroArt.Prepare(s_first, thumbnails: Looks);

    /// <summary>Paints the other styles on a worker once the game runs, so choosing one later shows it at once.</summary>
    public static void PrepareTheRest() => Task.Run(() => CaroArt.Prepare(s_rest, thumbnails: Array.Empty<CaroLook>()));
}
