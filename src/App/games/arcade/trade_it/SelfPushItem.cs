namespace Game21;

/// <summary>Throws its item back over the table when it slips into a push zone at the table's side.</summary>
public sealed class SelfPushItem : Component
{
    public const float SidePush = 20f, LiftPush = 5f;
    public Rigidbody? _rigidbody;

    protected override void Start() => _rigidbody = GetComponentInChildren<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_rigidbody is null || !other.isTrigger) return;
        _rigidbody.AddForce(other.transform.right * SidePush + new Vector3(0f, LiftPush, 0f), ForceMode.Impulse);
    }
}
