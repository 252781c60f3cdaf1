namespace Vantor.Games.WaterSort;

/// <summary>Makes the tutorial hand tap the air gently so it reads as "tap here".</summary>
public sealed class WaterSortHandBob : Component
{
    protected override void Update()
    {
        var child = transform;
        float k = 1.6f * (1f + 0.08f * MathF.Sin(Time.time * 7f));
        child.localScale = new Vector3(k, k, 1f);
    }
}
