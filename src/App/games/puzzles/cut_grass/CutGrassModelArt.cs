using Engine.Art;

namespace Vantor.Games.CutGrass;

/// <summary>Side-view pictures of the six mowers for their buttons, facing right.</summary>
public static class CutGrassModelArt
{
    const int S = 160;
    static readonly Sprite?[] s_thumbs = new Sprite?[6];
    static readonly Color Tyre = Color.Hex("#5B4B6B");
    static readonly Color Steel = Color.Hex("#8E8AA0");

    static CutGrassModelArt() => FrameHooks.Reset.Add(() => Array.Clear(s_thumbs));

    public static Sprite Thumb(int model)
    {
        model = Math.Clamp(model, 0, s_thumbs.Length - 1);
        if (s_thumbs[model] is { } known && known) return known;
        var tex = PaintedPictures.Texture(Key(model), "Mower " + CutGrassModels.Names[model], () => Paint(model));
        return s_thumbs[model] = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }

    static string Key(int model) => "cut grass/mower " + model;

    /// <summary>
    /// Paints side by side every mower's button picture the run has not kept yet, and returns when all are kept:
    /// before the first visit (the hub's warm-up) or while the lawn goes up. Pure: no engine objects are made.
    /// </summary>
    public static void PaintAll() => PictureJobs.PaintMissing(Jobs());

    /// <summary>The same pictures as <see cref="PaintAll"/>, a part each, for a build to hand to workers beside its own work.</summary>
    public static Action[] Parts() => PictureJobs.Parts(Jobs());

    static PictureJobs.Job[] Jobs()
    {
        var jobs = new PictureJobs.Job[s_thumbs.Length];
        for (int i = 0; i < jobs.Length; i++) { int model = i; jobs[i] = new(Key(model), () => Paint(model)); }
        return jobs;
    }

    static ArtCanvas Paint(int model)
    {
        var cv = new ArtCanvas(S, S);
        var body = CutGrassModels.Colors[model];
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(80, 34), new Vector2(58, 6), 6), 8, Vector2.Zero, new Color(0.3f, 0.2f, 0.4f, 0.25f));
        switch (model)
        {
            case 0:
                Handle(cv, body);
                Box(cv, 82, 60, 48, 20, 16, body);
                Circle(cv, 80, 82, 20, Color.Hex("#F2EEF7"));
                Wheel(cv, 50, 40, 15, Color.white); Wheel(cv, 114, 40, 15, Color.white);
                break;
            case 1:
                Box(cv, 80, 60, 56, 20, 16, body);
                Box(cv, 112, 82, 22, 12, 10, Color.Hex("#2FAE58"));
                Box(cv, 54, 92, 8, 24, 6, Color.Hex("#FFD84D"));
                Box(cv, 66, 80, 18, 7, 5, Color.Hex("#FFD84D"));
                cv.Fill(p => Sdf.Segment(p, new Vector2(92, 80), new Vector2(100, 104), 6), Steel);
                cv.Fill(p => Sdf.Segment(p, new Vector2(88, 108), new Vector2(112, 100), 7), Tyre);
                Wheel(cv, 48, 46, 22, Color.Hex("#FFD84D")); Wheel(cv, 118, 38, 13, Color.Hex("#FFD84D"));
                break;
            case 2:
                Box(cv, 80, 50, 60, 12, 12, body);
                cv.Fill(p => Sdf.Subtract(Sdf.Circle(p, new Vector2(76, 58), 36), -(p.Y - 58)), Color.Hex("#F5F8FF"));
                Box(cv, 118, 52, 10, 4, 4, Color.Hex("#5FF3FF"));
                cv.Fill(p => Sdf.Segment(p, new Vector2(62, 88), new Vector2(58, 112), 4), Steel);
                Circle(cv, 58, 114, 7, Color.Hex("#FF6F91"));
                break;
            case 3:
                Handle(cv, Tyre);
                Box(cv, 40, 64, 24, 22, 16, Color.Hex("#7CD67A"));
                Box(cv, 92, 60, 40, 20, 16, body);
                Circle(cv, 94, 80, 16, Tyre);
                Wheel(cv, 66, 40, 15, Color.Hex("#FF9F43")); Wheel(cv, 118, 40, 15, Color.Hex("#FF9F43"));
                break;
            case 4:
                Handle(cv, Color.Hex("#FF6FA5"));
                cv.Fill(p => BubbleLike(p, new Vector2(84, 64), 46, 30), body);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.PI * 2 / 5 + 0.3f;
                    Circle(cv, 84 + MathF.Cos(a) * 11, 102 + MathF.Sin(a) * 11, 9, Color.white);
                }
                Circle(cv, 84, 102, 8, Color.Hex("#FFD84D"));
                Wheel(cv, 52, 40, 15, Color.Hex("#FFC2D9")); Wheel(cv, 116, 40, 15, Color.Hex("#FFC2D9"));
                break;
            default:
                cv.Fill(p => Sdf.Circle(p, new Vector2(30, 64), 14), Color.Hex("#FFB347"));
                var fin = new[] { new Vector2(46, 56), new Vector2(30, 38), new Vector2(70, 52) };
                cv.Fill(p => Sdf.Polygon(p, fin), Color.Hex("#FF6FA5"));
                Box(cv, 84, 64, 46, 20, 20, body);
                cv.Fill(p => Sdf.Subtract(Sdf.Circle(p, new Vector2(96, 82), 20), -(p.Y - 80)), Color.Hex("#9FE8FF"));
                Wheel(cv, 62, 40, 12, Color.white); Wheel(cv, 110, 40, 12, Color.white);
                break;
        }
        return cv;
    }

    static void Box(ArtCanvas cv, float x, float y, float hx, float hy, float r, Color c)
    {
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(x, y), new Vector2(hx, hy), r), p => Color.Lerp(Darker(c), c, Mathf.Clamp01((p.Y - y + hy) / (hy * 1.4f))));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(x - hx * 0.2f, y + hy * 0.45f), new Vector2(hx * 0.55f, hy * 0.18f), hy * 0.18f), new Color(1, 1, 1, 0.35f));
    }

    static void Circle(ArtCanvas cv, float x, float y, float r, Color c) => cv.Fill(p => Sdf.Circle(p, new Vector2(x, y), r), c);

    static void Wheel(ArtCanvas cv, float x, float y, float r, Color hub)
    {
        Circle(cv, x, y, r, Tyre);
        Circle(cv, x, y, r * 0.42f, hub);
    }

    static void Handle(ArtCanvas cv, Color grip)
    {
        cv.Fill(p => Sdf.Segment(p, new Vector2(44, 64), new Vector2(18, 120), 6), Steel);
        cv.Fill(p => Sdf.Segment(p, new Vector2(12, 122), new Vector2(26, 126), 9), grip);
    }

    static float BubbleLike(Vector2 p, Vector2 c, float rx, float ry)
    {
        var q = (p - c) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    }

    static Color Darker(Color c) => new(c.r * 0.82f, c.g * 0.82f, c.b * 0.82f, c.a);
}
