namespace Engine.Tweening;

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 At(Vector2 start, Vector2 change, float k) => start + change * k;
    public override Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
