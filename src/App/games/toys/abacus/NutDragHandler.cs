namespace Vantor;

/// <summary>
/// Drags a held bead after the finger: every physics step the bead is given a velocity towards the finger that
/// grows with the square of the distance (capped), so a bead far behind the finger hurries and one under it stops.
/// </summary>
public abstract class NutDragHandler : Component
{
    public NutObject? _nutHolding;
    public Rigidbody? _nutHoldingRigidbody;
    public Vector3 _touchPosition;
    public Vector3 _nutHoldingPosition;
    public float _dragForce = 3f;
    public Camera? _cameraMain;
    public float _maxVelocity = 5f;
    public AudioClip? _abacusSound;

    bool _started;

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        _cameraMain = Camera.main;
        _nutHolding = null;
    }

    protected override void FixedUpdate() => MovingNut();

    protected void OnStartHoldingNut(NutObject nut)
    {
        if (ReferenceEquals(_nutHolding, nut)) return;
        _nutHolding = nut;
        _nutHoldingRigidbody = nut.GetNutRigidBody();
    }

    protected void OnExitHoldingNut(NutObject nut)
    {
        if (!ReferenceEquals(_nutHolding, nut)) return;
        _nutHolding = null;
        _nutHoldingRigidbody = null;
    }

    void MovingNut()
    {
        if (_nutHolding is null || !_nutHolding || _nutHoldingRigidbody is null || _cameraMain is null || !_cameraMain) return;
        _nutHoldingPosition = _nutHoldingRigidbody.position;
        _touchPosition = ScreenRay.OnPlane(_cameraMain, new Vector2(Input.mousePosition.X, Input.mousePosition.Y), _nutHoldingPosition.Z);
        _nutHoldingRigidbody.velocity = DragVelocity(_touchPosition, _nutHoldingPosition, _dragForce, _maxVelocity);
    }

    /// <summary>The velocity a bead at <paramref name="bead"/> is given towards the finger at <paramref name="finger"/>.</summary>
    public static Vector3 DragVelocity(Vector3 finger, Vector3 bead, float dragForce, float maxVelocity)
    {
        var d = finger - bead;
        float length = d.Length();
        float speed = MathF.Min(maxVelocity, d.LengthSquared());
        var direction = length > 0.00001f ? d / length : Vector3.Zero;
        return direction * speed * dragForce;
    }
}
