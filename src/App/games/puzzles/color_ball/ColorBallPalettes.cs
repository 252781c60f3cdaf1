namespace Vantor.Games.PaintBall;

/// <summary>The candy gradients the paint walks along; each level draws one.</summary>
public static class ColorBallPalettes
{
    static readonly string[][] s_schemes =
    {
        new[] { "#FF8FC0", "#FFC38F", "#FFE58A" },
        new[] { "#6FE0C0", "#A8EE8A", "#FFE27A" },
        new[] { "#A98CFF", "#FF8FD2", "#FFB28A" },
        new[] { "#6FCBFF", "#8C9BFF", "#D08CFF" },
        new[] { "#FF8A8A", "#FFB36B", "#FFDF75" },
        new[] { "#FF9EDB", "#C7A2FF", "#8FD8FF" },
    };

    public static ColorBall.ColorPreset[] Create()
    {
        var presets = new ColorBall.ColorPreset[s_schemes.Length];
        for (int i = 0; i < s_schemes.Length; i++)
        {
            var hex = s_schemes[i];
            var keys = hex.Select((h, k) => new GradientColorKey(Color.Hex(h), k / (float)(hex.Length - 1))).ToArray();
            var g = new Gradient();
            g.SetKeys(keys, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            presets[i] = new ColorBall.ColorPreset(Color.Hex(hex[0]), g);
        }
        return presets;
    }
}
