using Vantor.Kit;
using Engine.Art;

namespace Vantor.Games.Spinner;

/// <summary>Pictures of the spinner painted in code: the skin buttons and the hub icon.</summary>
public static class SpinnerArt
{
    static readonly Dictionary<int, Sprite> s_thumbs = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static SpinnerArt() => FrameHooks.Reset.Add(s_thumbs.Clear);
    static Sprite? s_icon;

    public static Sprite Thumb(int skin)
    {
        if (s_thumbs.TryGetValue(skin, out var known) && known.IsAlive()) return known;
        return s_thumbs[skin] = Sprite.Create(PaintedPictures.Texture(ThumbKey(skin), "Spinner Skin " + skin, () => PaintThumb(skin)), 100f);
    }

    /// <summary>
    /// Paints and shapes on workers what the spinner shows and the run has not made yet (skin pictures, shadow,
    /// meshes), while the caller builds the rest; join it before the build needs them. (The whirr, silent until the
    /// spinner turns, is made apart: <see cref="SpinnerSounds.Spin"/>.)
    /// </summary>
    public static SideWork MakeAhead()
    {
        // one part a picture or a mesh: the building thread does those no worker has started when it joins
        var parts = new List<Action>();
        foreach (var job in Jobs()) if (!PaintedPictures.Contains(job.Key)) parts.Add(() => job.Keep());
        SpinnerMeshes.AddShaping(parts);
        // the skin row's own pictures (tray, rings, badges), found made already by most visits
        parts.AddRange(PickerBar.PrepareParts(SpinnerLooks.Skins.Length));
        return SideWork.Start(parts.ToArray());
    }

    /// <summary>
    /// Prepares the opening before the first visit (the hub's warm-up): the pictures and the whirr are kept for the
    /// run, so the visit only makes its meshes. Pure: no engine objects are made.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(() => PictureJobs.PaintMissing(Jobs()), SpinnerSounds.KeepAhead, () => PickerBar.Prepare(SpinnerLooks.Skins.Length));

    static PictureJobs.Job[] Jobs()
    {
        var jobs = new PictureJobs.Job[SpinnerLooks.Skins.Length + 1];
        // the skins share one geometry: the first painted works the outline out, the others take its distances
        var outline = new SharedOutline();
        for (int i = 0; i < SpinnerLooks.Skins.Length; i++) { int skin = i; jobs[i] = new(ThumbKey(skin), () => outline.Paint(asked => PaintThumb(skin, asked))); }
        jobs[^1] = SpinnerShadow.Picture;
        return jobs;
    }

    /// <summary>Every skin's button picture (painted here when <see cref="MakeAhead"/> has not).</summary>
    public static Sprite[] Thumbs()
    {
        var thumbs = new Sprite[SpinnerLooks.Skins.Length];
        for (int i = 0; i < thumbs.Length; i++) thumbs[i] = Thumb(i);
        return thumbs;
    }

    static string ThumbKey(int skin) => "spinner/skin " + skin;

    static ArtCanvas PaintThumb(int skin) => PaintThumb(skin, null);

    static ArtCanvas PaintThumb(int skin, Func<Func<Vector2, float>, Func<Vector2, float>>? asked)
    {
        var c = new ArtCanvas(160, 160);
        var (_, body, cap) = SpinnerLooks.Skins[skin];
        Paint(c, new Vector2(80f, 80f), 76f, body, cap, 12f, asked);
        return c;
    }

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(Color.Hex("#CDEBFF"), Color.Hex("#FFE0EE"), p.Y / S));
        var centre = new Vector2(S / 2f);
        c.Glow(centre, S * 0.45f, new Color(1f, 1f, 1f, 0.4f));
        // motion swooshes behind the arms
        c.Fill(p => Sdf.Arc(p, centre, 178f, 20f, 75f, 10f), new Color(1f, 1f, 1f, 0.8f));
        c.Fill(p => Sdf.Arc(p, centre, 178f, 200f, 255f, 10f), new Color(1f, 1f, 1f, 0.8f));
        Paint(c, centre, 160f, SpinnerLooks.Skins[0].body, SpinnerLooks.Skins[0].cap, 18f);
        s_icon = Sprite.Create(c.ToTexture("Fidget Spinner Icon"), 100f);
        return s_icon;
    }

    /// <param name="asked">Given the outline, what to ask instead (its distances shared with other pictures of the same geometry).</param>
    static void Paint(ArtCanvas c, Vector2 centre, float scale, Color body, Color cap, float turn, Func<Func<Vector2, float>, Func<Vector2, float>>? asked = null)
    {
        // the turn's cosine and sine once a picture, not once a pixel (the same sums as Sdf.Rotate)
        float a = -turn * Mathf.Deg2Rad, cs = MathF.Cos(a), sn = MathF.Sin(a);
        Vector2 Local(Vector2 p)
        {
            var d = p - centre;
            return centre + new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs) - centre;
        }
        float Outline(Vector2 p) => SpinnerShape.Distance(Local(p) / scale) * scale;
        var Shape = asked is null ? Outline : asked(Outline);
        c.Shadow(Shape, scale * 0.08f, new Vector2(scale * 0.04f, -scale * 0.07f), new Color(0.3f, 0.15f, 0.35f, 0.35f));
        var light = Color.Lerp(body, Color.white, 0.25f);
        c.Fill(Shape, p => Color.Lerp(body, light, Math.Clamp((Local(p).Y / scale + 1f) * 0.5f, 0f, 1f)));
        var chrome = Color.Hex("#E8EEF6");
        var steel = Color.Hex("#A9B4C6");
        for (int i = 0; i < 3; i++)
        {
            var at = centre + Sdf.Rotate(SpinnerShape.Lobe(i) * scale, Vector2.Zero, turn);
            c.Fill(p => Sdf.Circle(p, at, SpinnerShape.BearingRadius * scale), chrome);
            c.Fill(p => Sdf.Circle(p, at, SpinnerShape.BearingRadius * scale * 0.62f), steel);
        }
        c.Fill(p => Sdf.Circle(p, centre, SpinnerShape.BearingRadius * scale * 1.05f), chrome);
        c.Fill(p => Sdf.Circle(p, centre, SpinnerShape.BearingRadius * scale * 0.78f), cap);
    }
}
