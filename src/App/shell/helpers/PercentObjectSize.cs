namespace Vantor.Helpers;

/// <summary>Scales its object once, on its first frame, by a percentage.</summary>
public sealed class PercentObjectSize : Component
{
    public float percent = 100f;

    protected override void Start() => transform.localScale *= percent / 100f;
}
