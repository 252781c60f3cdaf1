namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type; one shared instance per type.</summary>
internal abstract class TweenMath<T> where T : struct
{
    public abstract T Subtract(T a, T b);
    public abstract T Add(T a, T b);
    /// <summary>start + change * k.</summary>
    public abstract T At(T start, T change, float k);
    public virtual T Snap(T v) => v;
}
