using Engine.UI;

namespace Vantor.Helpers;

/// <summary>
/// Pulses a UI graphic's alpha from an animated offset: a triangle wave over each loop whose peak, halfway
/// through the loop, reaches the middle of the two bounds (not the upper one).
/// </summary>
public sealed class GraphicElementFlash : Component
{
    public Graphic? _graphic;
    public Vector2 _minMaxAlpha = new(0f, 1f);
    public int _loops = 1;
    float _offsetValue;

    /// <summary>The animated value; setting it (as an animation or an editor does) applies it.</summary>
    public float _offset { get => _offsetValue; set { _offsetValue = value; Apply(); } }

    /// <summary>Called when an animation has written new values.</summary>
    public void OnDidApplyAnimationProperties() => Apply();

    public static float AlphaFor(float offset, int loops, Vector2 minMax)
    {
        float x = loops * offset;
        float f = x - MathF.Floor(x);
        float tri = 0.5f - MathF.Abs(Math.Clamp(f, 0f, 1f) - 0.5f);
        return minMax.X + Math.Clamp(tri, 0f, 1f) * (minMax.Y - minMax.X);
    }

    void Apply()
    {
        if (_graphic is null || !_graphic) return;
        var c = _graphic.color;
        c.a = AlphaFor(_offsetValue, _loops, _minMaxAlpha);
        _graphic.color = c;
    }
}
