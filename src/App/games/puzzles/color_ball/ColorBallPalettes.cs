namespace Vantor.Games.PaintBall;

/// <summary>The candy gradients the paint walks along; each level draws one.</summary>
public static class ColorBallPalettes
{
    static readonly string[][] s_schemes =
    {
        new[] { "#FF6FA8", "#FFA46B", "#FFD84D" },
        new[] { "#3FD8B0", "#8FE36A", "#FFD84D" },
        new[] { "#9A7BFF", "#FF6FC4", "#FF9F6B" },
        new[] { "#4FC0FF", "#7B8CFF", "#C77BFF" },
        new[] { "#FF6F7D", "#FF9F55", "#FFD25E" },
        new[] { "#FF7FD0", "#B48CFF", "#6FCFFF" },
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
