namespace Engine.Tweening;

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 At(Vector3 start, Vector3 change, float k) => start + change * k;
    public override Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
