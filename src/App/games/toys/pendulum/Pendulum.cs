
namespace Vantor.Games.PendulumToy;

/// <summary>One hanging ball: it knocks with a sound when it touches anything, and a press on it hands it to the finger.</summary>
public sealed class Pendulum : Component
{
    /// <summary>How close (beyond touching) two balls must come to count as a knock, and how far apart before the next one.</summary>
    public const float TouchSlack = 0.004f, ReleaseSlack = 0.012f;

    public Rigidbody? _rigidbody;
    public AudioClip? _audioClip;
    public PendulumManager? _manager;
    public Transform? _pivot;
    /// <summary>How far (degrees) the ball's hinge lets it swing either way.</summary>
    public float _swingLimit = 180f;

    [NonSerialized] readonly HashSet<Component> _touching = new();

    /// <summary>The ball's radius in the world, from its sphere collider.</summary>
    public float Radius => GetComponent<SphereCollider>() is { } s ? s.radius * MathF.Abs(transform.lossyScale.X) : 0f;

    protected override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody>();
    }

    protected override void Start() => _manager?.Register(this);

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = (Component?)collision.collider;
        if (other is null) return;
        if (other.GetComponent<Pendulum>() is { } ball) other = ball;
        Touch(other);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // ball pairs are let go by distance (CheckTouches), so a knock is never counted twice
        if (collision.collider is { } c && c.GetComponent<Pendulum>() is null) _touching.Remove(c);
    }

    /// <summary>
    /// Looks at the other balls after a physics step. A quick knock can bounce apart inside one step and never
    /// be reported as a contact, so balls that came together are found by their distance as well.
    /// </summary>
    public void CheckTouches(IReadOnlyList<Pendulum> balls)
    {
        var here = transform.position;
        float r = Radius;
        for (int i = 0; i < balls.Count; i++)
        {
            var other = balls[i];
            if (other == this || other is null || !other) continue;
            float gap = Vector3.Distance(here, other.transform.position) - r - other.Radius;
            if (gap <= TouchSlack) Touch(other);
            else if (gap > ReleaseSlack) _touching.Remove(other);
        }
    }

    void Touch(Component other)
    {
        if (!_touching.Add(other)) return;
        // both balls of a pair hear their knock: only one of them plays it, or every knock sounds twice over
        if (other is Pendulum ball && ball.GetInstanceID() < GetInstanceID()) return;
        if (_audioClip is not null && SoundManager.Instance is { } sm && sm) sm.PlayerSound(_audioClip);
    }

    protected override void OnMouseDown() => _manager?.StartHoldHandler(this);

    protected override void OnMouseUp() => _manager?.ExitHoldHandler(this);

    /// <summary>
    /// The finger's point turned about the pivot back inside the swing's limit, at the same distance. A ball led
    /// beyond its hinge's stop would be pushed through it, off the screen's side.
    /// </summary>
    public Vector2 WithinSwing(Vector2 target)
    {
        if (_pivot is null) return target;
        var pivot = new Vector2(_pivot.position.X, _pivot.position.Y);
        var d = target - pivot;
        float angle = MathF.Atan2(d.X, -d.Y) * Mathf.Rad2Deg;
        if (MathF.Abs(angle) <= _swingLimit) return target;
        float a = MathF.CopySign(_swingLimit, angle) * Mathf.Deg2Rad;
        return pivot + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * d.Length();
    }

    /// <summary>
    /// Sets the ball's velocity towards a point in the swing's plane. The pull grows with the square of the
    /// distance, up to the manager's limit, so a ball far from the finger catches up fast and one under it rests.
    /// </summary>
    public void GotoPosition(Vector2 target)
    {
        if (_rigidbody is null || _manager is null) return;
        var here = _rigidbody.position;
        var d = target - new Vector2(here.X, here.Y);
        float speed = MathF.Min(_manager.MaxVelocity, d.LengthSquared());
        float len = d.Length();
        var dir = len > 0.00001f ? d / len : Vector2.Zero;
        _rigidbody.velocity = new Vector3(dir.X * speed * _manager.SpeedFactor, dir.Y * speed * _manager.SpeedFactor, 0f);
    }
}
