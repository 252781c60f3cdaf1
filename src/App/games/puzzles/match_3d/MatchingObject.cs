using Vantor;

namespace Match3D;

/// <summary>
/// One object of the heap. Pressed, it follows the finger a little in front of the camera; released elsewhere it
/// is flicked by the finger's last movement; released over the matching zone it settles into a slot.
/// </summary>
public sealed partial class MatchingObject : Component
{
    public Rigidbody? rb;
    public List<Renderer> renderers = new();
    public Vector3 oldMousePos;
    public MatchingManager? matchingManager;
    public MatchingObject? pairedObject;
    public Outline? outlineEffect;
    public Vector3 startScale;
    public Vector3 startEulerAngle;
    public float moveSpeed = 200f;
    public float throwForce = 1.5f;
    public float rotateForce = 1f;
    public float expelForce = 50f;
    public float height = 1f;
    public float minX = -15f, minY = -10f, minZ = -15f;
    public float maxX = 15f, maxY = 15f, maxZ = 15f;
    public bool canDrag = true;
    public bool isHolding;
    public bool hasPickedUp;
    public bool isChecking;
    public bool isBeingExpelled;
    public bool triggerThrow, triggerExpel;
    public bool isSquishing;
    public Vector3 throwDir, rotateDir;

    /// <summary>
    /// Where a held object may be carried, on the ground plane (x across, y for z); empty means anywhere. An object
    /// let go beyond the tray's walls would land where no finger can reach it and its level could never be cleared.
    /// </summary>
    public Rect holdArea;

    /// <summary>Set when the pair's pop animation has taken this object; it no longer answers the zone.</summary>
    [NonSerialized] public bool inMatch;

    static bool RaycastBlocked => Match3DGameManager.Instance is { } gm && !gm.enableRaycast;

    Spawner? OwnSpawner => matchingManager is not null && matchingManager ? matchingManager.spawner : null;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        matchingManager ??= MatchingManager.Instance;
        startScale = transform.localScale;
    }

    public void SetData(float moveSpeed, float throwForce, float rotateForce, float expelForce, float height, Color outlineColor, float outlineWidth)
    {
        this.moveSpeed = moveSpeed;
        this.throwForce = throwForce;
        this.rotateForce = rotateForce;
        this.expelForce = expelForce;
        this.height = height;
        SetOutline(outlineColor, outlineWidth);
    }

    /// <summary>Sets the outline's look and switches it off.</summary>
    public void SetOutline(Color colour, float width)
    {
        if (outlineEffect is null || !outlineEffect) return;
        outlineEffect.enabled = false;
        outlineEffect.color = colour;
        outlineEffect.width = width;
    }

    public void SetHint(bool flag)
    {
        if (renderers.Count == 0 || outlineEffect is null || !outlineEffect) return;
        outlineEffect.enabled = flag;
    }

    protected override void OnMouseDown()
    {
        if (RaycastBlocked) return;
        OwnSpawner?.HideTutorial();
        if (!canDrag || ToyGates.Waiting) return;
        if (Match3DGameManager.StoredLevel(1) > 1 && AdsTriggerManager.HasInstance) AdsTriggerManager.Instance!.TriggerContinueScreen();

        AudioManager.instance?.PlaySFX(Match3DSounds.PickUp, 1f);
        isBeingExpelled = false;
        isHolding = true;
        hasPickedUp = true;
        // a throw measured from the press, not from wherever the pointer last dragged another object
        oldMousePos = Input.mousePosition;
        // a slot glide or a squish ends where it would have ended
        transform.DOKill(true);
        if (rb is not null)
        {
            // a piece picked up while it still tumbled in the heap must not drift on with that motion
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
            rb.isKinematic = true;
        }

        var zone = matchingManager;
        if (isChecking && zone is not null && zone && zone.state != MatchingState.Empty)
        {
            isChecking = false;
            if (zone.state == MatchingState.Full)
            {
                zone.rightObject = null;
                zone.state = MatchingState.Half;
            }
            else
            {
                zone.leftObject = null;
                zone.state = MatchingState.Empty;
            }
        }
    }

    protected override void OnMouseDrag()
    {
        if (RaycastBlocked || !canDrag || ToyGates.Waiting || !isHolding) return;
        Follow();
        oldMousePos = Input.mousePosition;
    }

    void Follow()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var mouse = Input.mousePosition;
        var target = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, cam.nearClipPlane + height));
        if (holdArea.width > 0f && holdArea.height > 0f)
        {
            target.X = Math.Clamp(target.X, holdArea.xMin, holdArea.xMax);
            target.Z = Math.Clamp(target.Z, holdArea.yMin, holdArea.yMax);
        }
        transform.position = Vector3.MoveTowards(transform.position, target, moveSpeed * Time.deltaTime);
    }

    protected override void OnMouseUp()
    {
        if (ToyGates.Waiting || RaycastBlocked || !isHolding) return;
        // the finger may have moved since the last drag frame: the object is let go where the finger leaves it
        if (canDrag) Follow();
        isHolding = false;
        OnRelease();
    }

    public void OnRelease()
    {
        if (matchingManager is not null && matchingManager && matchingManager.IsInRange(transform.position)) return;
        isChecking = false;
        MakeDynamic();
        var d = Input.mousePosition - oldMousePos;
        float dx = d.X / Screen.width, dy = d.Y / Screen.height;
        throwDir = new Vector3(dx * throwForce, 0f, dy * throwForce);
        rotateDir = new Vector3(dy * rotateForce, 0f, -dx * rotateForce);
        triggerThrow = true;
    }

    void MakeDynamic()
    {
        if (rb is null) return;
        rb.isKinematic = false;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (rb is null) return;
        if (triggerThrow)
        {
            triggerThrow = false;
            rb.AddForce(throwForce * throwDir, ForceMode.Impulse);
            rb.AddTorque(rotateForce * rotateDir, ForceMode.Force);
        }
        if (triggerExpel)
        {
            triggerExpel = false;
            rb.AddForce(Vector3.forward * expelForce + Vector3.up * 2f, ForceMode.Impulse);
            rb.AddTorque(Vector3.forward * rotateForce, ForceMode.Force);
        }
    }

    protected override void Update()
    {
        CheckOutOfBoundaries();
        if (isHolding || matchingManager is null || !matchingManager) return;
        if (!isChecking && hasPickedUp && !isBeingExpelled && matchingManager.IsInRange(transform.position)) OnInRange();
    }

    /// <summary>An object that has left the play volume is put back above the middle of the tray, at rest.</summary>
    public void CheckOutOfBoundaries()
    {
        var p = transform.position;
        if (p.X >= minX && p.X <= maxX && p.Y >= minY && p.Y <= maxY && p.Z >= minZ && p.Z <= maxZ) return;
        if (rb is not null && !rb.isKinematic)
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        transform.position = new Vector3(0f, 5f, 0f);
    }
}
