namespace Vantor;

/// <summary>An unbroken object breaks where it first touches a crusher roller.</summary>
public sealed class ShatterOnCrusher : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other is null || other.GetComponentInParent<Crusher>() is null) return;
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        GameDice_VibrationManager.VibrateOnce();
        gameObject.SendMessage("Shatter", point);
    }
}
