namespace Core.Utility;

/// <summary>
/// Relays its object's physics, pointer, particle and joint messages to listeners as events; the first argument
/// of every event is this component, so one handler can serve many objects. Pointer events carry the points where
/// the touch ray meets the object's own colliders and are raised only when the ray really meets them.
/// </summary>
public sealed class ColliderEventsCallback : Component
{
    Camera? _camera;
    Collider[] _colliders = Array.Empty<Collider>();
    Collider2D[] _colliders2D = Array.Empty<Collider2D>();
    Rigidbody? _rigidbody;
    Rigidbody2D? _rigidbody2D;

    public event Action<ColliderEventsCallback, Collider>? triggerEnterEvent, triggerStayEvent, triggerExitEvent;
    public event Action<ColliderEventsCallback, Collision>? collisionEnterEvent, collisionStayEvent, collisionExitEvent;
    public event Action<ColliderEventsCallback, Collider2D>? trigger2DEnterEvent, trigger2DStayEvent, trigger2DExitEvent;
    public event Action<ColliderEventsCallback, Collision2D>? collision2DEnterEvent, collision2DStayEvent, collision2DExitEvent;
    public event Action<ColliderEventsCallback, Vector3[]>? mouseDownEvent, mouseDragEvent, mouseEnterEvent, mouseOverEvent;
    public event Action<ColliderEventsCallback>? mouseExitEvent, mouseUpEvent, mouseUpAsButtonEvent;
    public event Action<ColliderEventsCallback, GameObject>? particleCollisionEvent;
    public event Action<ColliderEventsCallback>? particleTriggerEvent;
    public event Action<ColliderEventsCallback, Joint2D>? joint2DBreakEvent;
    public event Action<ColliderEventsCallback, float>? jointBreakEvent;

    public Collider[] Colliders => _colliders;
    public Collider2D[] Colliders2D => _colliders2D;
    public Camera? camera => _camera;
    public Rigidbody? Rigid => _rigidbody;
    public Rigidbody2D? Rigid2D => _rigidbody2D;

    /// <summary>The camera whose rays find the touch points; set by the scene before the object wakes.</summary>
    public void UseCamera(Camera? sceneCamera) => _camera = sceneCamera;

    protected override void Awake()
    {
        if (_camera is null || !_camera) _camera = Camera.current ?? Camera.main;
        _colliders = GetComponents<Collider>();
        _colliders2D = GetComponents<Collider2D>();
        _rigidbody = GetComponent<Rigidbody>();
        _rigidbody2D = GetComponent<Rigidbody2D>();
    }

    // ----- contacts -----
    protected override void OnTriggerEnter(Collider other) => triggerEnterEvent?.Invoke(this, other);
    protected override void OnTriggerStay(Collider other) => triggerStayEvent?.Invoke(this, other);
    protected override void OnTriggerExit(Collider other) => triggerExitEvent?.Invoke(this, other);
    protected override void OnCollisionEnter(Collision collision) => collisionEnterEvent?.Invoke(this, collision);
    protected override void OnCollisionStay(Collision collision) => collisionStayEvent?.Invoke(this, collision);
    protected override void OnCollisionExit(Collision collision) => collisionExitEvent?.Invoke(this, collision);
    protected override void OnTriggerEnter2D(Collider2D other) => trigger2DEnterEvent?.Invoke(this, other);
    protected override void OnTriggerStay2D(Collider2D other) => trigger2DStayEvent?.Invoke(this, other);
    protected override void OnTriggerExit2D(Collider2D other) => trigger2DExitEvent?.Invoke(this, other);
    protected override void OnCollisionEnter2D(Collision2D collision) => collision2DEnterEvent?.Invoke(this, collision);
    protected override void OnCollisionStay2D(Collision2D collision) => collision2DStayEvent?.Invoke(this, collision);
    protected override void OnCollisionExit2D(Collision2D collision) => collision2DExitEvent?.Invoke(this, collision);

    // ----- joints and particles -----
    protected override void OnJointBreak(float breakForce) => jointBreakEvent?.Invoke(this, breakForce);
    protected override void OnJointBreak2D(Joint2D brokenJoint) => joint2DBreakEvent?.Invoke(this, brokenJoint);

    /// <summary>Sent by particle systems when a particle hits this object.</summary>
    public void OnParticleCollision(GameObject other) => particleCollisionEvent?.Invoke(this, other);

    /// <summary>Sent by particle systems when a particle trigger fires.</summary>
    public void OnParticleTrigger() => particleTriggerEvent?.Invoke(this);

    // ----- pointer -----
    protected override void OnMouseDown() => RaiseWithHits(mouseDownEvent);
    protected override void OnMouseDrag() => RaiseWithHits(mouseDragEvent);
    protected override void OnMouseEnter() => RaiseWithHits(mouseEnterEvent);
    protected override void OnMouseOver() => RaiseWithHits(mouseOverEvent);

    protected override void OnMouseExit()
    {
        if (GetTouchHits(0).Length == 0) mouseExitEvent?.Invoke(this);
    }

    protected override void OnMouseUp() => mouseUpEvent?.Invoke(this);
    protected override void OnMouseUpAsButton() => mouseUpAsButtonEvent?.Invoke(this);

    void RaiseWithHits(Action<ColliderEventsCallback, Vector3[]>? handler)
    {
        if (handler is null) return;
        var hits = GetTouchHits(0);
        if (hits.Length > 0) handler(this, hits);
    }

    /// <summary>
    /// Where the ray through touch <paramref name="pointerIndex"/> meets this object's colliders (3D first, then 2D);
    /// empty unless that touch exists and is held (or further touches are down).
    /// </summary>
    public Vector3[] GetTouchHits(int pointerIndex)
    {
        if (pointerIndex < 0 || Input.touchCount <= pointerIndex) return Array.Empty<Vector3>();
        if (!(Input.touchCount > pointerIndex + 1 || Input.GetMouseButton(pointerIndex))) return Array.Empty<Vector3>();
        var cam = _camera is not null && _camera ? _camera : Camera.main;
        if (cam is null) return Array.Empty<Vector3>();
        var ray = cam.ScreenPointToRay(Input.GetTouch(pointerIndex).position);
        var hits3D = GetTouchHit3D(ray);
        var hits2D = GetTouchHit2D(ray);
        if (hits2D.Length == 0) return hits3D;
        if (hits3D.Length == 0) return hits2D;
        return hits3D.Concat(hits2D).ToArray();
    }

    /// <summary>Points where the ray meets this object's 3D colliders, in the order the physics reports them.</summary>
    public Vector3[] GetTouchHit3D(Ray ray)
    {
        if (_colliders.Length == 0) return Array.Empty<Vector3>();
        var result = new List<Vector3>();
        foreach (var hit in Physics.RaycastAll(ray, float.PositiveInfinity, Physics.AllLayers))
            if (hit.collider is { } c && Array.IndexOf(_colliders, c) >= 0) result.Add(hit.point);
        return result.ToArray();
    }

    /// <summary>Points (z = 0) where the ray meets this object's 2D colliders.</summary>
    public Vector3[] GetTouchHit2D(Ray ray)
    {
        if (_colliders2D.Length == 0) return Array.Empty<Vector3>();
        var result = new List<Vector3>();
        foreach (var hit in Physics2D.GetRayIntersectionAll(ray, float.PositiveInfinity, Physics2D.AllLayers))
            if (hit.collider is { } c && Array.IndexOf(_colliders2D, c) >= 0) result.Add(new Vector3(hit.point, 0f));
        return result.ToArray();
    }
}
