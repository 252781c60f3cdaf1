using Engine.Art;
using Vantor.Kit;

namespace Vantor.PingPong;

/// <summary>Pictures of the game, painted in code: the table top, the ball's soft shadow, the look thumbnails and the icon.</summary>
public static class PingPongArt
{
    /// <summary>One look: its name, the bat's rubber colour, the ball colour and the adverts it takes.</summary>
    public readonly record struct Look(string Name, Color Rubber, Color Ball, int Ads, bool Glossy);

    public static readonly Look[] Looks =
    {
        new("classic", Color.Hex("#FF5C7A"), Color.Hex("#FFFFFF"), 0, false),
        new("ocean", Color.Hex("#3D8BFF"), Color.Hex("#FFD66B"), 0, false),
        new("mint", Color.Hex("#2EC4A6"), Color.Hex("#FFB3D0"), 1, false),
        new("grape", Color.Hex("#8E5CFF"), Color.Hex("#B9F3FF"), 2, true),
        new("sunset", Color.Hex("#FF8A3D"), Color.Hex("#FFF3A8"), 3, true),
    };

    static readonly Color TableA = Color.Hex("#4FA3F7"), TableB = Color.Hex("#6FC3FF");

    const string TableKey = "ping_pong/table", ShadowKey = "ping_pong/ball_shadow";

    static string ThumbKey(Look look) => "ping_pong/look/" + look.Name;

    /// <summary>The pictures the game opens with: the board, the ball's shadow and every look's button.</summary>
    public static IReadOnlyList<PictureJobs.Job> OpeningJobs()
    {
        var jobs = new List<PictureJobs.Job> { new(TableKey, PaintTableTop), new(ShadowKey, PaintShadow) };
        foreach (var look in Looks) jobs.Add(new(ThumbKey(look), () => PaintThumbnail(look)));
        return jobs;
    }

    /// <summary>Paints the pictures the opening shows ahead of the game (pure; the hub's warm-up).</summary>
    public static void Prepare() => PictureJobs.PaintMissing(OpeningJobs());

    /// <summary>The board: a soft blue top with white side lines and the centre line, in table proportions.</summary>
    public static Texture2D TableTop() => PaintedPictures.Texture(TableKey, "Ping Pong Table", PaintTableTop);

    static ArtCanvas PaintTableTop()
    {
        const int W = 152, H = 274;
        var c = new ArtCanvas(W, H, TableA);
        c.Fill(_ => -1f, p => Color.Lerp(TableA, TableB, 0.5f + 0.5f * MathF.Sin(p.Y / H * MathF.PI) * (0.4f + 0.6f * Mathf.PerlinNoise(p.X * 0.05f, p.Y * 0.05f))));
        var white = Color.Hex("#F7FBFF");
        c.Fill(p => -Sdf.RoundBox(p, new Vector2(W / 2f, H / 2f), new Vector2(W / 2f - 4f, H / 2f - 4f), 0f), white);
        c.Fill(p => Sdf.Segment(p, new Vector2(W / 2f, 4f), new Vector2(W / 2f, H - 4f), 1.2f), white);
        return c;
    }

    /// <summary>A round, blurred dark blot laid under the ball.</summary>
    public static Texture2D Shadow() => PaintedPictures.Texture(ShadowKey, "Ping Pong Ball Shadow", PaintShadow);

    static ArtCanvas PaintShadow()
    {
        const int S = 64;
        var c = new ArtCanvas(S, S, new Color(0, 0, 0, 0));
        c.Fill(_ => -1f, p =>
        {
            float r = Vector2.Distance(p, new Vector2(S / 2f)) / (S / 2f);
            return new Color(0.12f, 0.1f, 0.3f, 0.55f * MathF.Max(0f, 1f - r * r) );
        });
        return c;
    }

    const int ThumbSize = 200;

    /// <summary>The button picture of a look: its bat with the ball beside it.</summary>
    public static Sprite Thumbnail(Look look)
        => Sprite.Create(PaintedPictures.Texture(ThumbKey(look), "Ping Pong Look " + look.Name, () => PaintThumbnail(look)),
            new Rect(0, 0, ThumbSize, ThumbSize), new Vector2(0.5f, 0.5f), 100f);

    static ArtCanvas PaintThumbnail(Look look)
    {
        const int S = ThumbSize;
        var c = new ArtCanvas(S, S, new Color(0, 0, 0, 0));
        Bat(c, new Vector2(S * 0.44f, S * 0.56f), S * 0.3f, look.Rubber);
        Ball(c, new Vector2(S * 0.74f, S * 0.3f), S * 0.11f, look.Ball);
        return c;
    }

    static void Bat(ArtCanvas c, Vector2 centre, float r, Color rubber)
    {
        var handleA = centre + new Vector2(r * 0.35f, -r * 0.8f);
        var handleB = centre + new Vector2(r * 0.85f, -r * 1.6f);
        c.Shadow(p => Sdf.Circle(p, centre, r), r * 0.12f, new Vector2(r * 0.06f, -r * 0.08f), new Color(0.2f, 0.05f, 0.3f, 0.3f));
        c.Fill(p => Sdf.Segment(p, handleA, handleB, r * 0.36f), p => Color.Lerp(Color.Hex("#C98B55"), Color.Hex("#F2C48D"), (p.X - handleA.X) / (r * 0.6f) + 0.5f));
        c.Fill(p => Sdf.Circle(p, centre, r), Color.Hex("#F2D2A9"));
        c.Fill(p => Sdf.Circle(p, centre, r * 0.9f), p => Color.Lerp(UIKit.Darker(rubber, 0.82f), rubber, (p.Y - centre.Y + r) / (2f * r)));
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(-r * 0.3f, r * 0.35f), r * 0.25f), new Color(1f, 1f, 1f, 0.18f));
    }

    static void Ball(ArtCanvas c, Vector2 centre, float r, Color colour)
    {
        c.Shadow(p => Sdf.Circle(p, centre, r), r * 0.3f, new Vector2(r * 0.15f, -r * 0.2f), new Color(0.2f, 0.05f, 0.3f, 0.3f));
        c.Fill(p => Sdf.Circle(p, centre, r), p => Color.Lerp(UIKit.Darker(colour, 0.85f), colour, (p.Y - centre.Y + r) / (2f * r)));
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f), new Color(1f, 1f, 1f, 0.6f));
    }

    /// <summary>The hub picture: a blue table seen from the player's end, a bat and a ball in the air.</summary>
    public static Sprite Icon()
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        var centre = new Vector2(S * 0.5f);
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.5f), S * 0.2f), p => Color.Lerp(Color.Hex("#FFE1EC"), Color.Hex("#DCD3FF"), p.Y / S));
        var table = new[] { new Vector2(S * 0.12f, S * 0.14f), new Vector2(S * 0.88f, S * 0.14f), new Vector2(S * 0.7f, S * 0.66f), new Vector2(S * 0.3f, S * 0.66f) };
        c.Shadow(p => Sdf.Polygon(p, table), S * 0.03f, new Vector2(0, -S * 0.02f), new Color(0.2f, 0.1f, 0.4f, 0.3f));
        c.Fill(p => Sdf.Polygon(p, table), p => Color.Lerp(TableA, TableB, p.Y / S));
        c.Fill(p => Sdf.Segment(p, new Vector2(S * 0.5f, S * 0.15f), new Vector2(S * 0.5f, S * 0.65f), S * 0.008f), Color.white);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S * 0.5f, S * 0.42f), new Vector2(S * 0.3f, S * 0.035f), S * 0.01f), new Color(1f, 1f, 1f, 0.75f));
        Bat(c, new Vector2(S * 0.34f, S * 0.4f), S * 0.15f, Color.Hex("#FF5C7A"));
        Ball(c, new Vector2(S * 0.64f, S * 0.72f), S * 0.055f, Color.white);
        return Sprite.Create(c.ToTexture("Ping Pong Icon"), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }
}
