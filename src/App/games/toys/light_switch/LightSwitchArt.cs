using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.LightSwitchToy;

/// <summary>The switch pictures: a rounded wall plate with its rocker up or down, and a hanging lamp lit or dark.</summary>
public static class LightSwitchArt
{
    public static readonly Color RoomOnTop = Color.Hex("#FFF3D1"), RoomOnBottom = Color.Hex("#FFD9E6");
    public static readonly Color RoomOffTop = Color.Hex("#3E3A6E"), RoomOffBottom = Color.Hex("#6B5A9A");
    static readonly Color PlateLight = Color.Hex("#FFFDF8"), PlateShade = Color.Hex("#EADFEF");
    static readonly Color Rocker = Color.Hex("#FF9CC2"), RockerDeep = Color.Hex("#E56A9B");
    static readonly Color Shade = Color.Hex("#8FD3FF"), ShadeDeep = Color.Hex("#5FA8E8");

    static readonly Dictionary<string, Sprite> s_cache = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static LightSwitchArt() => FrameHooks.Reset.Add(s_cache.Clear);

    static Sprite Cached(string key, Func<Sprite> make)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        return s_cache[key] = make();
    }

    static string PlateKey(bool lit) => "light switch/plate " + lit;
    static string LampKey(bool lit) => "light switch/lamp " + lit;

    /// <summary>The wall plate; the rocker's raised half is the top one when the light is on.</summary>
    public static Sprite Plate(bool lit) => Cached("plate" + lit, () =>
        Sprite.Create(PaintedPictures.Texture(PlateKey(lit), "Switch Plate " + (lit ? "On" : "Off"), () => PaintPlate(PlateWidth, PlateHeight, lit)), 100f));

    /// <summary>
    /// Paints one state's pictures of the room (lamp, plate, floor, wall picture, plant) side by side on workers, to
    /// be kept for the run: the sprites asked for afterwards only make their textures. Pure: nothing of the engine is made.
    /// </summary>
    public static Task PaintAhead(bool lit) => Task.Run(() => Parallel.Invoke(Parts(lit)));

    /// <summary>The same a picture a part, for a build to hand to workers beside it (<see cref="Vantor.Kit.SideWork"/>).</summary>
    public static Action[] Parts(bool lit)
    {
        var parts = new List<Action>
        {
            // the plate and the lamp a band of rows a worker (the same pixels): painted whole, each of their fills ended
            // in a wait for the slowest of its workers, a dozen waits a picture on a busy machine
            () => PlatePicture(lit),
            () => LampPicture(lit),
        };
        parts.AddRange(LightSwitchDecor.Parts(lit));
        return parts.ToArray();
    }

    /// <summary>
    /// The lamp's and the plate's painting (the two big ones) a run of their bands a part, for a build that is done with
    /// the small pictures to take bands of theirs instead of waiting for the worker that took a whole picture; the part
    /// that ends the picture hands it to <paramref name="kept"/>. Empty when the run keeps it already.
    /// </summary>
    public static Action[] LampBands(bool lit, Action<PaintedPictures.Picture> kept) => LampJob(lit).BandParts(LampBandParts, kept);
    public static Action[] PlateBands(bool lit, Action<PaintedPictures.Picture> kept) => PlateJob(lit).BandParts(PlateBandParts, kept);

    // about four bands of rows a part
    const int LampBandParts = 14, PlateBandParts = 10;

    static PictureJobs.Job PlateJob(bool lit) => PictureJobs.Job.InBands(PlateKey(lit), PlateWidth, PlateHeight, cv => DrawPlate(cv, PlateWidth, PlateHeight, lit));
    static PictureJobs.Job LampJob(bool lit) => PictureJobs.Job.InBands(LampKey(lit), LampWidth, LampHeight, cv => DrawLamp(cv, lit));

    /// <summary>The plate's kept picture, painted when the run has not kept it (pure).</summary>
    public static PaintedPictures.Picture PlatePicture(bool lit) => PlateJob(lit).Keep();

    /// <summary>The lamp's kept picture, painted when the run has not kept it (pure).</summary>
    public static PaintedPictures.Picture LampPicture(bool lit) => LampJob(lit).Keep();

    /// <summary>The lamp's sprite over a texture of its picture: hung from the middle of its top edge.</summary>
    public static Sprite LampSprite(Texture2D tex) => Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 1f), 100f);

    /// <summary>Whether the run keeps every picture of one state's room.</summary>
    public static bool Kept(bool lit) => PaintedPictures.Contains(PlateKey(lit)) && PaintedPictures.Contains(LampKey(lit)) && LightSwitchDecor.Kept(lit);

    public const int PlateWidth = 420, PlateHeight = 620, LampWidth = 640, LampHeight = 900;

    static ArtCanvas PaintPlate(int w, int h, bool lit)
    {
        var cv = new ArtCanvas(w, h);
        DrawPlate(cv, w, h, lit);
        return cv;
    }

    static void DrawPlate(ArtCanvas cv, int w, int h, bool lit)
    {
        var mid = new Vector2(w / 2f, h / 2f + 10f);
        var half = new Vector2(w / 2f - 40f, h / 2f - 44f);
        cv.Shadow(p => Sdf.RoundBox(p, mid, half, 60f), 24f, new Vector2(0, -18), new Color(0.2f, 0.1f, 0.3f, 0.35f));
        cv.Fill(p => Sdf.RoundBox(p, mid, half, 60f), p => Color.Lerp(PlateShade, PlateLight, Mathf.Clamp01((p.Y - 40f) / (h - 80f))));
        // the recess the rocker sits in
        var rHalf = new Vector2(half.X * 0.56f, half.Y * 0.64f);
        float rr = MathF.Min(44f, rHalf.X * 0.45f);
        cv.Fill(p => Sdf.RoundBox(p, mid, rHalf + new Vector2(10, 10), rr + 8f), Color.Hex("#D9CCE3"));
        float tilt = lit ? 1f : -1f;
        var upC = mid + new Vector2(0, rHalf.Y / 2f);
        var dnC = mid - new Vector2(0, rHalf.Y / 2f);
        var halfR = new Vector2(rHalf.X, rHalf.Y / 2f);
        // the raised half is lighter and throws a little shadow over the sunken half
        var raised = lit ? upC : dnC;
        var sunk = lit ? dnC : upC;
        cv.Fill(p => Sdf.RoundBox(p, sunk, halfR, rr), RockerDeep);
        cv.Shadow(p => Sdf.RoundBox(p, raised, halfR, rr), 12f, new Vector2(0, -8f * tilt), new Color(0.3f, 0.05f, 0.2f, 0.35f));
        cv.Fill(p => Sdf.RoundBox(p, raised, halfR, rr), p => Color.Lerp(RockerDeep, Rocker, Mathf.Clamp01(0.5f + (p.Y - raised.Y) / (2f * halfR.Y) * tilt)));
        cv.Fill(p => Sdf.RoundBox(p, raised + new Vector2(0, halfR.Y * 0.45f * tilt), new Vector2(halfR.X * 0.55f, 6f), 6f), new Color(1f, 1f, 1f, 0.55f));
        // two screws
        foreach (float sy in new[] { mid.Y + half.Y - 34f, mid.Y - half.Y + 34f })
        {
            var sc = new Vector2(mid.X, sy);
            cv.Fill(p => Sdf.Circle(p, sc, 13f), Color.Hex("#D4C6DE"));
            cv.Fill(p => Sdf.Segment(p, sc - new Vector2(7, 0), sc + new Vector2(7, 0), 3f), Color.Hex("#B7A6C6"));
        }
    }

    /// <summary>A lamp hanging on its cord: a round shade over a bulb that glows warm when lit.</summary>
    public static Sprite Lamp(bool lit) => Cached("lamp" + lit, () =>
    {
        return LampSprite(PaintedPictures.Texture(LampKey(lit), "Lamp " + (lit ? "On" : "Off"), () => PaintLamp(lit)));
    });

    static ArtCanvas PaintLamp(bool lit)
    {
        var cv = new ArtCanvas(LampWidth, LampHeight);
        DrawLamp(cv, lit);
        return cv;
    }

    static void DrawLamp(ArtCanvas cv, bool lit)
    {
        const int W = LampWidth, H = LampHeight;
        float cx = W / 2f;
        var bulb = new Vector2(cx, 330f);
        if (lit) cv.Glow(bulb, 320f, new Color(1f, 0.93f, 0.6f, 0.9f), 1.6f);
        cv.Fill(p => Sdf.Segment(p, new Vector2(cx, H), new Vector2(cx, 520f), 10f), lit ? Color.Hex("#7D6A8F") : Color.Hex("#2B2750"));
        var bulbColor = lit ? Color.Hex("#FFF2A8") : Color.Hex("#CFC8DF");
        cv.Fill(p => Sdf.Circle(p, bulb, 78f), p => lit ? Color.Lerp(Color.Hex("#FFD45C"), bulbColor, Mathf.Clamp01((p.Y - 260f) / 140f)) : bulbColor);
        if (lit) cv.Glow(bulb + new Vector2(-20f, 18f), 52f, new Color(1f, 1f, 1f, 0.9f), 1.4f);
        // the shade: a dome cut flat underneath
        var domeC = new Vector2(cx, 380f);
        Func<Vector2, float> dome = p => Sdf.Subtract(Sdf.Circle(p, domeC, 190f), Sdf.RoundBox(p, new Vector2(cx, 260f), new Vector2(260f, 120f), 0f));
        cv.Shadow(dome, 14f, new Vector2(0, -10), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        var sTop = lit ? Shade : Color.Lerp(Shade, Color.Hex("#3E3A6E"), 0.55f);
        var sBot = lit ? ShadeDeep : Color.Lerp(ShadeDeep, Color.Hex("#3E3A6E"), 0.55f);
        cv.Fill(dome, p => Color.Lerp(sBot, sTop, Mathf.Clamp01((p.Y - 380f) / 190f)));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, 386f), new Vector2(192f, 8f), 8f), lit ? Color.Hex("#FFE9A8") : Color.Hex("#4C4680"));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, 572f), new Vector2(26f, 22f), 10f), lit ? Color.Hex("#7D6A8F") : Color.Hex("#2B2750"));
    }

    /// <summary>The hub icon: half the tile lit with the rocker up, the lamp glowing over it.</summary>
    public static Sprite Icon() => Cached("icon", () =>
    {
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(RoomOnBottom, RoomOnTop, p.Y / S));
        cv.Glow(new Vector2(S / 2f, S - 60f), 190f, new Color(1f, 0.9f, 0.55f, 0.8f), 1.6f);
        var plate = PaintPlate(250, 340, true).ToTexture("Switch Icon Plate");
        var tex = cv.ToTexture("Light Switch Icon");
        Stamp(tex, plate, (S - plate.width) / 2, 18);
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    });

    static void Stamp(Texture2D dst, Texture2D src, int ox, int oy)
    {
        for (int y = 0; y < src.height; y++)
            for (int x = 0; x < src.width; x++)
            {
                int dx = x + ox, dy = y + oy;
                if (dx < 0 || dy < 0 || dx >= dst.width || dy >= dst.height) continue;
                var s = src.GetPixel(x, y);
                if (s.a <= 0f) continue;
                var d = dst.GetPixel(dx, dy);
                float a = s.a + d.a * (1f - s.a);
                dst.SetPixel(dx, dy, a <= 0f ? d : new Color((s.r * s.a + d.r * d.a * (1f - s.a)) / a, (s.g * s.a + d.g * d.a * (1f - s.a)) / a, (s.b * s.a + d.b * d.a * (1f - s.a)) / a, a));
            }
    }
}
