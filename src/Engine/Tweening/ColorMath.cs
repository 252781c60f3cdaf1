namespace Engine.Tweening;

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Subtract(Color a, Color b) => a - b;
    public override Color Add(Color a, Color b) => a + b;
    public override Color At(Color start, Color change, float k) => start + change * k;
}
