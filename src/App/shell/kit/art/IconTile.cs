using Engine.Art;

namespace Vantor.Kit;

/// <summary>The rounded tile a toy's hub icon is drawn on, and the soft shadow its drawings cast on it.</summary>
public static class IconTile
{
    /// <summary>A drop shadow colour for what is drawn on the tile.</summary>
    public static readonly Color Shadow = new(0.25f, 0.2f, 0.4f, 0.3f);

    /// <summary>A 420x420 rounded tile with a soft vertical gradient; the toy draws itself on it.</summary>
    public static ArtCanvas Gradient(Color top, Color bottom)
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(bottom, top, p.Y / S));
        return c;
    }
}
