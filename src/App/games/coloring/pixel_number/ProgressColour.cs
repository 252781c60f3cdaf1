namespace Vantor.Games.PixelNumber;

/// <summary>
/// The colour a painted pixel is stored with in the progress image: its own colour a step brighter (a step
/// darker for pure white), and always different from its grey, since a pixel whose stored colour equals its
/// grey reads back as unpainted.
/// </summary>
public static class ProgressColour
{
    public static Color32 Painted(Color colour, Color grey)
    {
        Color32 g = grey;
        bool white = colour.r >= 1f && colour.g >= 1f && colour.b >= 1f && colour.a >= 1f;
        float d = white ? -0.01f : 0.01f;
        foreach (float step in new[] { d, -d, 2f * d, -2f * d })
        {
            Color32 c = new Color(colour.r + step, colour.g + step, colour.b + step, colour.a);
            if (c != g) return c;
        }
        // the colour is its own grey: only alpha can still tell them apart
        Color32 last = new Color(colour.r, colour.g, colour.b, colour.a);
        last.a = (byte)(last.a > 0 ? last.a - 1 : 1);
        return last;
    }

    public static bool IsPainted(Color32 stored, Color32 grey) => stored != grey;
}
