/*
 * Turns finger drags into torque on the object's own Rigidbody. Start fetches the body and records
 * the angles that frozen axes are held to. Update then restores those angles, starts or ends the
 * drag, and pushes the body by the pointer's travel. startDragPos moves on with each push, so
 * travel is measured from frame to frame and not from the press.
 */
namespace Vantor.FidgetCube;

/// <summary>The cube's rolling ball: a drag that began on it spins it, sideways drags about one axis, upward drags about another.</summary>
public sealed class RotatingObject : Component
{
    public Rigidbody? rb;
    public Vector3 xAxis = new(0f, 1f, 0f);
    public Vector3 yAxis = new(1f, 0f, 0f);
    public bool freezeXRotation, freezeYRotation, freezeZRotation;
    public float rotSpeed = 1f;
    public Vector3 startDragPos;
    public bool isDragging;
    public Vector3 delta;
    public float startEulerAngleX, startEulerAngleY, startEulerAngleZ;
    /// <summary>The roll heard while the finger works the ball.</summary>
    public AudioSource? sfx;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null && rb) rb.useGravity = false;
        var e = transform.localEulerAngles;
        startEulerAngleX = e.X; startEulerAngleY = e.Y; startEulerAngleZ = e.Z;
    }

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        if (freezeXRotation || freezeYRotation || freezeZRotation)
        {
            var e = transform.localEulerAngles;
            transform.localEulerAngles = new Vector3(freezeXRotation ? startEulerAngleX : e.X, freezeYRotation ? startEulerAngleY : e.Y, freezeZRotation ? startEulerAngleZ : e.Z);
        }
        var pointer = FidgetPointer.Position;
        if (Input.GetMouseButtonDown(0) && FidgetPointer.HitsSelf(gameObject))
        {
            isDragging = true;
            startDragPos = pointer;
            if (sfx is not null && sfx) sfx.Play();
            FidgetPointer.Tick();
        }
        // Tested before the push, so the frame of release adds no torque. LetGoUnseen ends a drag
        // whose release came while Waiting made Update return early.
        if (Input.GetMouseButtonUp(0) || (isDragging && FidgetPointer.LetGoUnseen))
        {
            isDragging = false;
            if (sfx is not null && sfx) sfx.Stop();
        }
        else if (isDragging)
        {
            delta = (pointer - startDragPos) * rotSpeed;
            if (rb is not null && rb)
            {
                // With the default axes and rotSpeed 1, 10 pixels to the right give a torque of
                // (0, -10, 0).
                rb.AddTorque(xAxis * -delta.X);
                rb.AddTorque(yAxis * delta.Y);
            }
            startDragPos = pointer;
        }
    }
}
