namespace Vantor.Dev;

/// <summary>
/// Lets the pointer pick up a body: the point that was touched is pulled towards the pointer (at the depth where it
/// was grabbed) by a damped spring, so the body swings and tumbles naturally instead of snapping.
/// </summary>
public sealed class PlaygroundDrag : Component
{
    public float stiffness = 60f;
    public float damping = 8f;

    Rigidbody? _body;
    Vector3 _localGrab;
    float _depth;
    bool _held;

    /// <summary>Where the pointer wants the grabbed point to be, while held.</summary>
    public Vector3 target { get; private set; }
    public bool held => _held;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnMouseDown()
    {
        var cam = Camera.main;
        if (cam is null || _body is null) return;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit) || hit.rigidbody != _body) return;
        _localGrab = transform.InverseTransformPoint(hit.point);
        _depth = hit.distance;
        target = hit.point;
        _held = true;
        _body.WakeUp();
    }

    protected override void OnMouseDrag()
    {
        if (!_held || Camera.main is not { } cam) return;
        target = cam.ScreenPointToRay(Input.mousePosition).GetPoint(_depth);
    }

    protected override void OnMouseUp() => _held = false;

    protected override void FixedUpdate()
    {
        if (!_held || _body is null) return;
        var grab = transform.TransformPoint(_localGrab);
        var pull = (target - grab) * stiffness - _body.GetPointVelocity(grab) * damping;
        // strong enough to lift the body against gravity, scaled by its mass
        _body.AddForceAtPosition(pull * _body.mass, grab);
    }
}
