using Engine.Art;
using Engine.UI;

namespace Platform.Vibrator;

/// <summary>A thin glow around the screen's edge, drawn over everything while the stand-in motor buzzes.</summary>
internal sealed class VibrationFlashLayer : IRenderLayer
{
    const float Thickness = 26f;
    static readonly Color Glow = new(1f, 0.55f, 0.75f, 0.85f);
    readonly CanvasDrawList _list = new();

    public Camera? layerCamera => null;
    public int sortingOrder => int.MaxValue;
    public bool layerVisible => VibratorDevice.BuzzStrength(Time.unscaledTime) > 0f;

    public void DrawLayer()
    {
        float k = VibratorDevice.BuzzStrength(Time.unscaledTime);
        if (k <= 0f) return;
        var c = Glow;
        c.a *= k;
        Color32 col = c;
        float w = Screen.width, h = Screen.height, t = Thickness;
        // each strip runs from full glow at the edge to nothing inward
        var across = UIArt.HorizontalGradient(Color.white, Color.white.WithAlpha(0f));
        var up = UIArt.VerticalGradient(Color.white, Color.white.WithAlpha(0f));
        _list.Clear();
        _list.AddQuad(across.texture, new Rect(0, 0, t, h), new Vector4(0, 0, 1, 1), col);
        _list.AddQuad(across.texture, new Rect(w - t, 0, t, h), new Vector4(1, 0, 0, 1), col);
        _list.AddQuad(up.texture, new Rect(0, 0, w, t), new Vector4(0, 0, 1, 1), col);
        _list.AddQuad(up.texture, new Rect(0, h - t, w, t), new Vector4(0, 1, 1, 0), col);
        UIRendering.Draw(_list);
    }
}
