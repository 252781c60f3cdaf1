using Engine.Art;

namespace Vantor.Games.SqueezeToy;

/// <summary>The squeeze toy's backdrop, the soft shadow under the squishy and the hub icon.</summary>
public static class SqueezeArt
{
    public static readonly Color SkyTop = Color.Hex("#4FBFB6"), SkyBottom = Color.Hex("#E2F6F1");
    static Sprite? s_backdrop, s_shadow, s_icon;

    public static Sprite Backdrop()
    {
        if (s_backdrop is not null && s_backdrop) return s_backdrop;
        const int W = 64, H = 256;
        var cv = new ArtCanvas(W, H);
        cv.Fill(p => -1f, p => Color.Lerp(SkyBottom, SkyTop, Mathf.Clamp01(p.Y / H * 1.2f - 0.1f)));
        var tex = cv.ToTexture("Squeeze Backdrop");
        s_backdrop = Sprite.Create(tex, new Rect(0, 0, W, H), new Vector2(0.5f, 0.5f), 100f);
        return s_backdrop;
    }

    /// <summary>A soft dark oval, laid under the squishy as its shadow.</summary>
    public static Sprite Shadow()
    {
        if (s_shadow is not null && s_shadow) return s_shadow;
        const int S = 128;
        var tex = new Texture2D(S, S) { name = "Squishy Shadow", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var px = tex.RawPixels;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(S / 2f, S / 2f)) / (S / 2f);
                float a = Mathf.Clamp01(1f - d);
                px[y * S + x] = (Color32)new Color(0.45f, 0.25f, 0.45f, a * a * 0.45f);
            }
        tex.Apply();
        s_shadow = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_shadow;
    }

    /// <summary>The hub icon: the sleepy squishy with a fingertip dent in its top.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(SkyBottom, SkyTop, p.Y / S));
        var c = new Vector2(mid.X, 190f);
        Func<Vector2, float> blob = p =>
        {
            var q = p - c;
            float body = new Vector2(q.X, q.Y / SqueezeMesh.Flatten).Length() - 140f;
            // the dent pressed in from above
            float dent = Vector2.Distance(p, new Vector2(mid.X + 30f, c.Y + 150f)) - 52f;
            return Sdf.Subtract(body, dent);
        };
        cv.Fill(p => new Vector2((p.X - c.X) / 150f, (p.Y - 62f) / 26f).Length() - 1f, new Color(0.45f, 0.25f, 0.45f, 0.22f));
        cv.Fill(blob, p => Color.Lerp(SqueezeMesh.BodyBottom, SqueezeMesh.BodyTop, Mathf.Clamp01((p.Y - c.Y + 110f) / 240f)));
        cv.Glow(c + new Vector2(-60f, 60f), 70f, new Color(1f, 1f, 1f, 0.55f), 1.8f);
        var eye = Color.Hex("#4A3B5C");
        foreach (float side in new[] { -1f, 1f })
        {
            var e = c + new Vector2(46f * side, 4f);
            cv.Fill(p => p.Y > e.Y - 2f ? Sdf.Ring(p, e, 15f, 7f) : 10f, eye);
            cv.Glow(c + new Vector2(72f * side, -22f), 24f, new Color(1f, 0.55f, 0.7f, 0.6f), 1.5f);
        }
        var m = c + new Vector2(0f, -12f);
        cv.Fill(p => p.Y < m.Y - 3f ? Sdf.Ring(p, m, 12f, 6f) : 10f, eye);
        var tex = cv.ToTexture("Squeeze Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
