namespace Vantor.FidgetCube;

/// <summary>
/// A gear of the cube that the finger spins: a drag that began on it pushes its rim the way the finger moves,
/// and it runs on after the finger lifts, slowed by its body's drag.
/// </summary>
public sealed class RotatingGear : Component
{
    public AudioSource? sfx;
    public Rigidbody? rb;
    public bool freezeXRotation = true, freezeYRotation = true, freezeZRotation;
    /// <summary>How strongly the finger drives the rim (1 = the rim keeps pace with the finger).</summary>
    public float rotSpeed = 1f;
    public Vector3 startDragPos;
    public bool isDragging;
    public Vector3 delta;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null && rb) rb.useGravity = false;
    }

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        HoldFrozenAxes();
        var pointer = FidgetPointer.Position;
        if (Input.GetMouseButton(0))
        {
            if (!FidgetPointer.Cast(out var hit) || hit.collider is not { } c || !c || c.gameObject.name != gameObject.name)
                isDragging = false;
        }
        if (Input.GetMouseButtonDown(0) && FidgetPointer.HitsSelf(gameObject))
        {
            isDragging = true;
            startDragPos = pointer;
            FidgetPointer.Tick();
        }
        if (Input.GetMouseButtonUp(0) || (isDragging && FidgetPointer.LetGoUnseen))
        {
            isDragging = false;
            if (sfx is not null && sfx) sfx.Stop();
        }
        if (!isDragging) return;
        delta = (pointer - startDragPos) * rotSpeed;
        if (delta.LengthSquared() >= 1e-10f && sfx is not null && sfx && !sfx.isPlaying) sfx.Play();
        Push(startDragPos, pointer);
        startDragPos = pointer;
    }

    /// <summary>The finger moved from a to b on the screen: turn the gear so the rim under it follows.</summary>
    void Push(Vector3 a, Vector3 b)
    {
        if (rb is null || !rb) return;
        var axis = transform.forward;
        var centre = transform.position;
        if (!FidgetPointer.OnPlane(a, centre, axis, out var wa) || !FidgetPointer.OnPlane(b, centre, axis, out var wb)) return;
        var r = wa - centre;
        float r2 = r.LengthSquared();
        float dt = Time.deltaTime;
        if (r2 < 1e-6f || dt <= 0f) return;
        float spin = Vector3.Dot(Vector3.Cross(r, wb - wa), axis) / r2 / dt * rotSpeed;
        if (spin == 0f) return;
        float now = Vector3.Dot(rb.angularVelocity, axis);
        rb.AddTorque(axis * ((spin - now) * 0.6f), ForceMode.VelocityChange);
    }

    void HoldFrozenAxes()
    {
        var e = transform.localEulerAngles;
        var held = new Vector3(freezeXRotation ? 0f : e.X, freezeYRotation ? 0f : e.Y, freezeZRotation ? 0f : e.Z);
        if (held != e) transform.localEulerAngles = held;
    }
}
