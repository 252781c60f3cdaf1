using Engine.Art;
using Engine.Threading;

namespace Vantor.Games.SqueezeToy;

/// <summary>
/// The squishy's sleepy face as a picture: closed happy eyes, a small smile and rosy cheeks, drawn with smooth
/// edges on white (the picture multiplies the body's colour). It is projected onto the blob straight from the
/// front; the back of the blob, which the camera never sees, takes the mirror of it.
/// </summary>
public static class SqueezeFace
{
    /// <summary>How far out from the middle of the front (in units of the blob's radius) the picture reaches.</summary>
    public const float Reach = 0.72f;
    const int Size = 512;
    public static readonly Color Eye = Color.Hex("#4A3B5C"), Cheek = Color.Hex("#FF8FB1");
    static Texture2D? s_texture;

    /// <summary>Where a point of the unit blob, by its direction from the centre, reads the picture.</summary>
    public static Vector2 UvOf(Vector3 n) => new(0.5f + n.X * 0.5f / Reach, 0.5f + n.Y * 0.5f / Reach);

    const string Key = "Squeeze Squishy Face";

    public static Texture2D Texture()
    {
        if (s_texture is not null && s_texture) return s_texture;
        // painted once a run (here, unless Prepare has painted it or is painting it); a later visit makes its texture
        // from the kept pixels
        s_texture = Prepare().ToTexture("Squishy Face");
        s_texture.filterMode = FilterMode.Trilinear;
        return s_texture;
    }

    /// <summary>Paints the face unless the run keeps it (pure: a build hands it to a worker as it starts).</summary>
    public static PaintedPictures.Picture Prepare() => PaintedPictures.Paint(Key, Size, Size, Paint);

    static readonly float[] Sides = { -1f, 1f };

    static Color32[] Paint()
    {
        var px = new Color32[Size * Size];
        float unit = 2f * Reach / Size;
        // a multiplier on the pink body: white leaves it, the ink and blush tint it
        var body = SqueezeMesh.Body;
        var ink = new Color(Eye.r / body.r, Eye.g / body.g, Eye.b / body.b);
        var blush = new Color(1f, Mathf.Clamp01(Cheek.g / body.g), Mathf.Clamp01(Cheek.b / body.b));
        const float HalfWidth = 0.024f;
        // the squares each cheek, eye and the mouth can tint: a pixel in none of them is left white by every sum
        // below (each tint is a blend by nothing there), so it is set white without them; a pixel in any is worked
        // out in full
        float lineReach = HalfWidth + 3f * unit;
        (Vector2 centre, float half)[] squares =
        [
            (new Vector2(-0.44f, -0.1f), 0.17f + 2f * unit), (new Vector2(0.44f, -0.1f), 0.17f + 2f * unit),
            (new Vector2(-0.27f, 0.04f), 0.1f + lineReach), (new Vector2(0.27f, 0.04f), 0.1f + lineReach),
            (new Vector2(0f, -0.02f), 0.08f + lineReach),
        ];
        var white = (Color32)Color.white;
        // a row per worker: every pixel stands on its own (the painting thread taking rows too, never waiting on a
        // helper a busy pool has not started)
        SideBySide.For(Size, y =>
        {
            float fy = (y + 0.5f) * unit - Reach;
            for (int x = 0; x < Size; x++)
            {
                var f = new Vector2((x + 0.5f) * unit - Reach, fy);
                if (!Tinted(f, squares)) { px[y * Size + x] = white; continue; }
                var c = Color.white;
                float line = float.MaxValue;
                foreach (float side in Sides)
                {
                    float cheek = Vector2.Distance(f, new Vector2(0.44f * side, -0.1f)) / 0.17f;
                    c = Color.Lerp(c, blush, MathF.Pow(Mathf.Clamp01(1f - cheek), 1.2f) * 0.95f);
                    // a closed eye: the upper half of a ring, with round ends
                    line = MathF.Min(line, Arc(f - new Vector2(0.27f * side, 0.04f), 0.1f, up: true));
                }
                line = MathF.Min(line, Arc(f - new Vector2(0f, -0.02f), 0.08f, up: false));
                float cover = Mathf.Clamp01(0.5f - (line - HalfWidth) / unit);
                c = Color.Lerp(c, ink, cover);
                px[y * Size + x] = (Color32)c;
            }
        });
        return px;
    }

    static bool Tinted(Vector2 f, (Vector2 centre, float half)[] squares)
    {
        foreach (var (centre, half) in squares)
            if (MathF.Abs(f.X - centre.X) < half && MathF.Abs(f.Y - centre.Y) < half) return true;
        return false;
    }

    /// <summary>Distance to half a circle of radius r (the upper or lower half), its ends rounded.</summary>
    static float Arc(Vector2 q, float r, bool up)
    {
        bool onArc = up ? q.Y > 0f : q.Y < 0f;
        return onArc ? MathF.Abs(q.Length() - r) : Vector2.Distance(new Vector2(MathF.Abs(q.X), q.Y), new Vector2(r, 0f));
    }
}
