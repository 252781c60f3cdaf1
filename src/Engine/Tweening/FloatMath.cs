/*
 * Supplies float arithmetic to TweenMath through one shared stateless instance; k is not clamped,
 * so At can overshoot the end.
 */
namespace Engine.Tweening;

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();
    public override float Subtract(float a, float b) => a - b;
    public override float Add(float a, float b) => a + b;
    public override float At(float start, float change, float k) => start + change * k;
    public override float Snap(float v) => MathF.Round(v);
}
