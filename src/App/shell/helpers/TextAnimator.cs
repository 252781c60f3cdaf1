using Engine.UI;

namespace Vantor.Helpers;

/// <summary>Types a text out as an animated ratio grows: the first part of the string, rounded to whole characters.</summary>
public sealed class TextAnimator : Component
{
    public Text? _textMesh;
    public string _text = "Hello world";
    public int _loops = 1;
    float _ratio = 1f;

    public float _drawRatio { get => _ratio; set { _ratio = value; Apply(); } }

    public void OnDidApplyAnimationProperties() => Apply();

    /// <summary>What the text shows at a ratio: r = ratio × loops (its remainder when above 1), times the length, halves to even.</summary>
    public static string Visible(string text, float drawRatio, int loops)
    {
        text ??= "";
        double r = (double)drawRatio * loops;
        if (r > 1.0) r %= 1.0;
        int n = (int)Math.Round(r * text.Length, MidpointRounding.ToEven);
        if (n < 1) return "";
        return text.Substring(0, Math.Min(n, text.Length));
    }

    void Apply()
    {
        if (_textMesh is null || !_textMesh) return;
        _textMesh.text = Visible(_text, _ratio, _loops);
    }
}
