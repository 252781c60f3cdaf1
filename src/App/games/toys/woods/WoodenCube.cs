namespace Vantor;

/// <summary>
/// One wooden block. A finger pressed on it hangs it from that point by a spring; dragging pulls it along, letting go
/// drops it. Blocks knock against each other and the walls with wooden sounds.
/// </summary>
public sealed class WoodenCube : Component
{
    /// <summary>Contacts slower than this (units per second) are resting touches, not knocks.</summary>
    public const float KnockSpeed = 0.8f;

    public AudioClip[] audioWoods = Array.Empty<AudioClip>();
    public SimpleAudioManager? audioManager;
    public SpringJoint2D? joint;
    public Camera? cam;

    [NonSerialized] bool _held;
    [NonSerialized] Collider2D? _collider;

    public bool Held => _held;

    protected override void Awake()
    {
        joint = GetComponent<SpringJoint2D>();
        _collider = GetComponent<Collider2D>();
        cam = Camera.main;
    }

    protected override void Start()
    {
        if (joint is null) return;
        joint.connectedAnchor = new Vector2(transform.position.X, transform.position.Y);
        joint.enabled = false;
    }

    protected override void Update()
    {
        if (joint is null || cam is null || !cam) return;
        if (_held)
        {
            if (Input.GetMouseButton(0)) joint.connectedAnchor = FingerWorld();
            else Release();
            return;
        }
        if (!Input.GetMouseButtonDown(0) || TouchManager.IsPointerOverGameObject()) return;
        var p = FingerWorld();
        // the block on top under the finger takes the press
        if (_collider is null || Physics2D.OverlapPoint(p) != _collider) return;
        Press(p);
    }

    Vector2 FingerWorld()
    {
        var w = cam!.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, -cam.transform.position.Z));
        return new Vector2(w.X, w.Y);
    }

    void Press(Vector2 p)
    {
        if (ToyGates.PressBlocked()) return;
        joint!.enabled = true;
        Nail(new Vector3(p.X, p.Y, 0f));
        joint.connectedAnchor = p;
        _held = true;
        GameDice_VibrationManager.VibrateOnce();
    }

    /// <summary>Hangs the block from the world point <paramref name="p"/>: the spring holds it by the spot under the finger.</summary>
    public void Nail(Vector3 p)
    {
        if (joint is null) return;
        var local = transform.InverseTransformPoint(new Vector3(p.X, p.Y, transform.position.Z));
        joint.anchor = new Vector2(local.X, local.Y);
    }

    void Release()
    {
        _held = false;
        if (joint is not null) joint.enabled = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (audioWoods.Length == 0 || collision.relativeVelocity.Length() < KnockSpeed) return;
        // both blocks of a pair hear their knock: only one of them plays it, or every knock sounds as two
        if (collision.collider?.GetComponent<WoodenCube>() is { } other && other.GetInstanceID() < GetInstanceID()) return;
        var player = audioManager is not null && audioManager ? audioManager : SimpleAudioManager.Instance;
        player?.PlayerAudio(audioWoods.GetRandomElement());
    }
}
