using Engine.Art;
using Engine.UI;

namespace Vantor.Games.LightSwitchToy;

/// <summary>
/// The things that make the wall a room: a wooden floor with its skirting, a framed hillside picture and a potted
/// plant. The dark room shows the same things dimmed to the blue of a room at night.
/// </summary>
public static class LightSwitchDecor
{
    static readonly Dictionary<string, Sprite> s_cache = new();
    static readonly Color Night = new(0.42f, 0.4f, 0.62f, 1f);
    // a fresh engine (a test host's) starts without the last one's pictures
    static LightSwitchDecor() => FrameHooks.Reset.Add(s_cache.Clear);

    // the pixels are kept for the app run; the sprite and its texture go with the scene
    static Sprite Cached(string key, string name, float pixelsPerUnit, Func<ArtCanvas> paint)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        return s_cache[key] = Sprite.Create(PaintedPictures.Texture("light switch/" + key, name, paint), pixelsPerUnit);
    }

    /// <summary>Paints one state's floor, wall picture and plant (pure, for a worker), kept for the run.</summary>
    public static void PaintAhead(bool lit) => Parallel.Invoke(Parts(lit));

    /// <summary>Whether the run keeps the room's things' pictures.</summary>
    public static bool Kept(bool lit) => PaintedPictures.Contains("light switch/floor" + lit) && PaintedPictures.Contains("light switch/picture" + lit)
        && PaintedPictures.Contains("light switch/plant" + lit);

    /// <summary>The same a picture a part.</summary>
    public static Action[] Parts(bool lit) => new Action[] { () => FloorPicture(lit), () => PicturePicture(lit), () => PlantPicture(lit) };

    /// <summary>
    /// The room's things' kept pictures, painted when the run has not kept them (pure), a band of rows a worker (the
    /// same pixels as a whole canvas, without its 16 bytes a pixel), with their sprites' scale.
    /// </summary>
    public static PaintedPictures.Picture FloorPicture(bool lit) => Banded("floor" + lit, FloorWidth, FloorHeight, cv => DrawFloor(cv, lit));
    public static PaintedPictures.Picture PicturePicture(bool lit) => Banded("picture" + lit, PictureWidth, PictureHeight, cv => DrawPicture(cv, lit));
    public static PaintedPictures.Picture PlantPicture(bool lit) => Banded("plant" + lit, PlantWidth, PlantHeight, cv => DrawPlant(cv, lit));

    static PaintedPictures.Picture Banded(string key, int width, int height, Action<ArtCanvas> draw) =>
        PaintedPictures.Paint("light switch/" + key, width, height, () => ArtCanvas.PaintInBands(width, height, draw));
    public const float FloorPixelsPerUnit = 25f, PicturePixelsPerUnit = 100f, PlantPixelsPerUnit = 100f;
    public const int FloorWidth = 270, FloorHeight = 65, PictureWidth = 300, PictureHeight = 250, PlantWidth = 260, PlantHeight = 420;

    static Color Dim(Color c, bool lit) => lit ? c : new Color(c.r * Night.r, c.g * Night.g, c.b * Night.b, c.a);

    /// <summary>Adds the room's things; without <paramref name="dressed"/> their pictures are left for <see cref="Dress"/>.</summary>
    public static void Add(RectTransform room, bool lit, bool dressed = true)
    {
        Piece(room, "Floor", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1080, 260));
        Piece(room, "Picture", new Vector2(0f, 0.5f), new Vector2(230, 230), new Vector2(300, 250));
        Piece(room, "Plant", new Vector2(1f, 0f), new Vector2(-170, 390), new Vector2(260, 420));
        if (dressed) Dress(room, lit);
    }

    /// <summary>Gives the room's things their pictures.</summary>
    public static void Dress(Transform room, bool lit)
    {
        room.Find("Floor")!.GetComponent<Image>()!.sprite = Floor(lit);
        room.Find("Picture")!.GetComponent<Image>()!.sprite = Picture(lit);
        room.Find("Plant")!.GetComponent<Image>()!.sprite = Plant(lit);
    }

    static void Piece(RectTransform room, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var node = UIKit.Node(name, room, typeof(Image)).Place(anchor, at, size);
        node.GetComponent<Image>()!.raycastTarget = false;
    }

    static Sprite Floor(bool lit) => Cached("floor" + lit, "Room Floor " + lit, FloorPixelsPerUnit, () => PaintFloor(lit));

    static ArtCanvas PaintFloor(bool lit)
    {
        var cv = new ArtCanvas(FloorWidth, FloorHeight);
        DrawFloor(cv, lit);
        return cv;
    }

    static void DrawFloor(ArtCanvas cv, bool lit)
    {
        cv.Fill(p => p.Y - 55f, p => Dim(Color.Lerp(Color.Hex("#C98E5A"), Color.Hex("#E2AE78"), p.Y / 55f), lit));
        cv.Fill(p => MathF.Max(55f - p.Y, p.Y - 65f), Dim(Color.Hex("#FFF6EE"), lit));
        for (int i = 1; i < 6; i++)
        {
            float x = i * 45f + (i % 2) * 12f;
            cv.Fill(p => MathF.Max(MathF.Abs(p.X - x) - 0.6f, p.Y - 55f), Dim(Color.Hex("#B27A48"), lit));
        }
    }

    static Sprite Picture(bool lit) => Cached("picture" + lit, "Room Picture " + lit, PicturePixelsPerUnit, () => PaintPicture(lit));

    static ArtCanvas PaintPicture(bool lit)
    {
        var cv = new ArtCanvas(PictureWidth, PictureHeight);
        DrawPicture(cv, lit);
        return cv;
    }

    static void DrawPicture(ArtCanvas cv, bool lit)
    {
        const int W = PictureWidth, H = PictureHeight;
        var mid = new Vector2(W / 2f, H / 2f);
        cv.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(130, 105), 10f), 10f, new Vector2(0, -8), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(130, 105), 10f), Dim(Color.Hex("#B9825A"), lit));
        Func<Vector2, float> inner = p => Sdf.RoundBox(p, mid, new Vector2(108, 84), 4f);
        cv.Fill(inner, p => Dim(Color.Lerp(Color.Hex("#FFE3B8"), Color.Hex("#BFE6FF"), (p.Y - 40f) / 170f), lit));
        cv.Fill(p => MathF.Max(inner(p), Sdf.Circle(p, new Vector2(190, 150), 22f)), Dim(Color.Hex("#FFC34D"), lit));
        cv.Fill(p => MathF.Max(inner(p), Sdf.Circle(p, new Vector2(110, -10), 130f)), Dim(Color.Hex("#8ED081"), lit));
        cv.Fill(p => MathF.Max(inner(p), Sdf.Circle(p, new Vector2(230, -40), 140f)), Dim(Color.Hex("#6DBE76"), lit));
    }

    static Sprite Plant(bool lit) => Cached("plant" + lit, "Room Plant " + lit, PlantPixelsPerUnit, () => PaintPlant(lit));

    static ArtCanvas PaintPlant(bool lit)
    {
        var cv = new ArtCanvas(PlantWidth, PlantHeight);
        DrawPlant(cv, lit);
        return cv;
    }

    static void DrawPlant(ArtCanvas cv, bool lit)
    {
        const int W = PlantWidth;
        var leaf = Dim(Color.Hex("#4FB36A"), lit);
        var leafLight = Dim(Color.Hex("#7BD48A"), lit);
        foreach (var (a, len) in new[] { (-50f, 190f), (-20f, 230f), (10f, 250f), (40f, 215f), (65f, 170f), (-75f, 150f) })
        {
            float r = a * MathF.PI / 180f;
            var root = new Vector2(W / 2f, 150f);
            var tip = root + new Vector2(MathF.Sin(r), MathF.Cos(r)) * len;
            cv.Fill(p => Sdf.Segment(p, root, tip, 26f) + 10f * MathF.Abs(Vector2.Dot(p - root, tip - root) / (len * len) - 0.55f), p =>
                Color.Lerp(leaf, leafLight, Mathf.Clamp01((p.Y - 150f) / 240f)));
        }
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(W / 2f, 80f), new Vector2(70, 72), 18f), 8f, new Vector2(0, -6), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(W / 2f, 80f), new Vector2(70, 72), 18f), p => Dim(Color.Lerp(Color.Hex("#D9674E"), Color.Hex("#F08A6C"), p.X / W), lit));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(W / 2f, 146f), new Vector2(80, 14), 8f), Dim(Color.Hex("#F2A07F"), lit));
    }
}
