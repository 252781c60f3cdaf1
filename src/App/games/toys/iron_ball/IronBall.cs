namespace Vantor;

/// <summary>
/// A heavy steel ball in a box. Pressing on it hangs it on the finger by a soft spring; tilting the phone turns
/// gravity with it, so the ball rolls towards the low side; every knock clanks as loud as it was hard.
/// </summary>
public sealed class IronBall : Component
{
    /// <summary>The contact impulse of the loudest clank.</summary>
    public const float FullImpulse = 12f;
    /// <summary>Surfaces closer than this touch; the physics reports a wall a little ahead as in contact already.</summary>
    const float TouchGap = 0.01f;

    public AudioClip? audioIronBall;
    public float spring = 10f;
    public float damper = 0.2f;
    public float tolerance = 0.02f;
    public SimpleAudioManager? audioManager;
    public SpringJoint? joint;
    public Camera? cam;
    public bool touched;
    public Vector3 cacheGravity;

    bool _started, _cached;
    Rigidbody? _body;
    readonly HashSet<Collider> _touching = new();

    /// <summary>How many clanks the ball has made.</summary>
    public int clanks { get; private set; }

    protected override void Awake()
    {
        joint = GetComponent<SpringJoint>();
        cam = Camera.main;
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            cacheGravity = Physics.gravity;
            _cached = true;
            if (joint is not null && joint) DestroyImmediate(joint);
            joint = null;
        }
        if (touched && joint is not null && joint && cam is not null && cam)
        {
            var p = ScreenRay.OnPlane(cam, new Vector2(Input.mousePosition.X, Input.mousePosition.Y), 0f);
            joint.connectedAnchor = new Vector3(p.X, p.Y, 0f);
        }
        var a = Input.acceleration;
        if (a.LengthSquared() >= 1e-10f)
        {
            var g = Vector3.Normalize(a) * 9.81f;
            if (g != Physics.gravity)
            {
                Physics.gravity = g;
                // a ball resting on the floor sleeps; a new slope has to wake it to roll
                if (_body is not null && _body) _body.WakeUp();
            }
        }
    }

    protected override void OnMouseDown()
    {
        if (ToyGates.PressBlocked()) return;
        if (joint is not null && joint) return;
        joint = gameObject.AddComponent<SpringJoint>();
        joint.spring = spring;
        joint.damper = damper;
        joint.tolerance = tolerance;
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedAnchor = transform.position;
        touched = true;
        if (_body is not null && _body) _body.WakeUp();
    }

    protected override void OnMouseUp() => Release();

    void Release()
    {
        if (joint is not null && joint) Destroy(joint);
        joint = null;
        touched = false;
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision);
    protected override void OnCollisionStay(Collision collision) => Contact(collision);

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.collider is { } c) _touching.Remove(c);
    }

    // a knock is the step the ball comes to touch a surface; the impulse of that step says how hard it was
    void Contact(Collision collision)
    {
        if (collision.collider is not { } other) return;
        float gap = float.PositiveInfinity;
        for (int i = 0; i < collision.contactCount; i++) gap = MathF.Min(gap, collision.GetContact(i).separation);
        if (gap > TouchGap)
        {
            _touching.Remove(other);
            return;
        }
        if (!_touching.Add(other)) return;
        float volume = MathF.Min(collision.impulse.Length() / FullImpulse, 1f);
        if (volume <= 0.01f) return;
        clanks++;
        var audio = audioManager is { } m && m ? m : SimpleAudioManager.Instance;
        if (audio is not null && audio) audio.PlayerAudio(audioIronBall, volume);
        if (volume > 0.3f) GameDice_VibrationManager.VibrateOnce();
    }

    protected override void OnDestroy()
    {
        // a scene closed before its first frame never changed gravity, and has nothing to put back
        if (_cached) Physics.gravity = cacheGravity;
    }
}
