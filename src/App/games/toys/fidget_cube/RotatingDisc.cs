namespace Vantor.FidgetCube;

/// <summary>The cube's dial: grabbed, it turns with the finger around its centre on the screen, ratcheting when turned clockwise.</summary>
public sealed class RotatingDisc : Component
{
    public AudioSource? sfx;
    public Quaternion originalRotation = Quaternion.Identity;
    public float startAngle;
    public bool isHeld;

    protected override void Start() => originalRotation = transform.rotation;

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        if (Input.GetMouseButtonDown(0) && FidgetPointer.HitsSelf(gameObject))
        {
            Grab();
            isHeld = true;
            FidgetPointer.Tick();
        }
        if (Input.GetMouseButtonUp(0) || (isHeld && FidgetPointer.LetGoUnseen))
        {
            isHeld = false;
            if (sfx is not null && sfx) sfx.Stop();
        }
        if (isHeld) Turn();
    }

    float PointerAngle()
    {
        var cam = Camera.main;
        if (cam is null || !cam) return startAngle;
        var p = cam.WorldToScreenPoint(transform.position);
        var m = FidgetPointer.Position;
        return MathF.Atan2(m.Y - p.Y, m.X - p.X) * 57.29578f;
    }

    void Grab()
    {
        originalRotation = transform.rotation;
        startAngle = PointerAngle();
        ZeroTilt();
    }

    void Turn()
    {
        float delta = PointerAngle() - startAngle;
        // a turn of the finger on the screen is a turn about the dial's own axis, whichever way that axis faces the viewer
        var cam = Camera.main;
        float facing = cam is not null && cam && Vector3.Dot(transform.forward, cam.transform.forward) < 0f ? -1f : 1f;
        float z = Mathf.Repeat(delta * facing, 360f);
        transform.rotation = originalRotation * Quaternion.Euler(0f, 0f, z);
        ZeroTilt();
        if (sfx is not null && sfx && !sfx.isPlaying && delta < 0f) sfx.Play();
    }

    void ZeroTilt()
    {
        var e = transform.localEulerAngles;
        if (e.X != 0f || e.Y != 0f) transform.localEulerAngles = new Vector3(0f, 0f, e.Z);
    }
}
