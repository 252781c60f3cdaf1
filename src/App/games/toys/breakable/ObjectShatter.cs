namespace Vantor.Games.Breakable;

/// <summary>
/// A thrown object: it flies away from the camera, tumbling end over end, and breaks where it hits.
/// One that hits nothing is put away once it is far out of the room, so it can be thrown again.
/// </summary>
public sealed class ObjectShatter : Component
{
    public const float Speed = 20f;
    public const float TumblePerFrame = 2.5f;
    public const float LostBeyond = 40f;

    public bool isMove;
    public Rigidbody? rb;
    public float currentRotate = -90f;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        isMove = false;
        if (rb is not null && rb)
        {
            rb.isKinematic = false;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        currentRotate = -90f;
        transform.localEulerAngles = new Vector3(-90f, 0f, 30f);
    }

    protected override void Update()
    {
        if (!isMove) return;
        currentRotate += TumblePerFrame;
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(currentRotate, e.Y, e.Z);
        if (rb is not null && rb) rb.MovePosition(rb.position + Vector3.UnitZ * Speed * Time.deltaTime);
        var p = transform.position;
        if (p.Z > LostBeyond || p.Y < -LostBeyond) gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isMove && rb is not null && rb && !rb.isKinematic)
        {
            rb.isKinematic = true;
            if (ObjectShatterController.Instance is { } c && c) c.SpawnCollider(transform.position);
        }
        for (int i = 0; i < collision.contactCount; i++)
        {
            var cp = collision.GetContact(i);
            if (cp.otherCollider != collision.collider) continue;
            var target = cp.thisCollider is { } own && own ? own.gameObject : gameObject;
            target.SendMessage(ShatterTool.Message, cp.point);
            return;
        }
        if (collision.contactCount > 0) gameObject.SendMessage(ShatterTool.Message, collision.GetContact(0).point);
    }
}
