namespace Vantor.Games.HypnosisToy;

/// <summary>Turns the spiral behind the pendant in step with the swing: faster when it is pressed, still when it stops.</summary>
public sealed class HypnosisSpiral : Component
{
    public const float DegreesPerSecond = 22f;

    public Hypnosis? swing;

    protected override void Update()
    {
        if (swing is null || !swing) return;
        transform.Rotate(0f, 0f, -DegreesPerSecond * swing.swingSpeed * Time.deltaTime);
    }
}
