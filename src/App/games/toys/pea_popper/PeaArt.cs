using Engine.Art;
using Vantor.Games.DragToys;

namespace Vantor.Games.Peas;

/// <summary>The pea popper's colours and hub icon.</summary>
public static class PeaArt
{
    public static readonly Color[] PodColours = { Color.Hex("#A8E88F"), Color.Hex("#C2F09A"), Color.Hex("#96DDA0") };
    public static readonly Color Pea = Color.Hex("#5DC85A");

    static Sprite? s_icon;
    static PeaArt() => FrameHooks.Reset.Add(() => s_icon = null);

    /// <summary>The hub icon: a plump pod, its pea jumping out of the mouth with a little burst.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = DragToyStage.IconTile(Color.Hex("#E3F7E0"), Color.Hex("#FFF3DC"));
        var pod = new Vector2(210f, 150f);
        Func<Vector2, float> body = p => Sdf.RoundBox(p, pod, new Vector2(66f, 105f), 62f);
        c.Shadow(body, 14f, new Vector2(6f, -10f), DragToyStage.IconShadow);
        c.Fill(body, p => Color.Lerp(PodColours[0], Color.white, Mathf.Clamp01(0.45f - Vector2.Distance(p, pod + new Vector2(-30f, 40f)) / 160f)));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(210f, 240f), new Vector2(38f, 12f), 11f), Color.Hex("#4E9A48"));
        var pea = new Vector2(210f, 320f);
        c.Shadow(p => Sdf.Circle(p, pea, 44f), 8f, new Vector2(4f, -6f), DragToyStage.IconShadow);
        c.Fill(p => Sdf.Circle(p, pea, 44f), p => Color.Lerp(Pea, Color.white, Mathf.Clamp01(0.6f - Vector2.Distance(p, pea + new Vector2(-14f, 14f)) / 60f)));
        for (int i = 0; i < 5; i++)
        {
            float a = (30f + i * 30f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var from = pea + dir * 60f;
            var to = pea + dir * 82f;
            c.Fill(p => Sdf.Segment(p, from, to, 7f), Color.Hex("#FFB45C"));
        }
        s_icon = Sprite.Create(c.ToTexture("Pea Popper Icon"), 100f);
        return s_icon;
    }
}
