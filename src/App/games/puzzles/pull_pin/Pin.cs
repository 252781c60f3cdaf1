namespace Vantor.PullThePin;

/// <summary>
/// A pin the player drags out along its right direction. Once dragged past a short distance it flies the
/// rest of the way out on its own and stays there until the level restarts.
/// </summary>
public class Pin : Component
{
    public float minDragDistance = 0.5f;
    public float maxDragDistance = 2f;
    public AudioClip[] sfx = Array.Empty<AudioClip>();
    public Vector3 startPosition;
    public Vector3 startDraggingOffset;
    public bool isDragging;
    public bool canInteract = true;
    /// <summary>How far out a pulled pin has let go of everything it held; from there on it touches nothing.</summary>
    public float clearDistance = float.PositiveInfinity;

    /// <summary>True once the pin has been pulled in this round of its level.</summary>
    public bool IsPulled => !canInteract;

    protected override void OnEnable()
    {
        startPosition = transform.position;
        canInteract = true;
    }

    protected override void OnMouseDown() => OnPointerDown();
    protected override void OnMouseUp() => OnPointerUp();

    public virtual void OnPointerDown()
    {
        // a press on a button or panel drawn over the pin belongs to that button
        if (!canInteract || Utility.IsPointerOverUIElement()) return;
        Debug.Log("Touch ");
        isDragging = true;
        startDraggingOffset = transform.position - PointerWorld();
    }

    public virtual void OnPointerUp() => isDragging = false;

    protected override void Update()
    {
        if (isDragging && !Input.GetMouseButton(0)) isDragging = false;
        if (!isDragging || !canInteract) return;
        DragTo(PointerWorld() + startDraggingOffset);
    }

    /// <summary>Moves the pin towards <paramref name="target"/> along its axis, pulling it once it has gone far enough.</summary>
    public void DragTo(Vector3 target)
    {
        var right = transform.right;
        var along = Vector3.Dot(target - transform.position, right);
        var candidate = transform.position + right * along;
        if (Vector3.Dot(candidate - startPosition, right) < 0f) candidate = startPosition;
        if (Vector3.Distance(candidate, startPosition) > minDragDistance) Pull();
        transform.position = candidate;
    }

    /// <summary>Sends the pin all the way out: tween, buzz and slide sound; it will not drag again.</summary>
    public void Pull()
    {
        if (!canInteract) return;
        canInteract = false;
        isDragging = false;
        transform.DOMove(startPosition + transform.right * maxDragDistance, 0.5f).SetEase(Ease.OutQuad);
        Vibration.Vibrate(100);
        var sm = SoundManager.Instance;
        if (sfx.Length > 0 && sm is not null && sm) sm.PlayerSound(sfx.GetRandomElement());
    }

    protected override void FixedUpdate()
    {
        if (canInteract || !_solid || float.IsPositiveInfinity(clearDistance)) return;
        if (Vector3.Dot(transform.position - startPosition, transform.right) >= clearDistance) SetSolid(false);
    }

    [NonSerialized] bool _solid = true;

    void SetSolid(bool solid)
    {
        if (_solid == solid) return;
        _solid = solid;
        foreach (var c in GetComponents<Collider2D>()) c.enabled = solid;
    }

    public void SetInteractable(bool value) => canInteract = value;

    /// <summary>Back to where the level put it, draggable again.</summary>
    public void ResetTo(Vector3 position)
    {
        transform.DOKill();
        isDragging = false;
        transform.position = position;
        canInteract = true;
        SetSolid(true);
    }

    static Vector3 PointerWorld()
    {
        var cam = Camera.main;
        if (cam is null) return Vector3.Zero;
        var m = Input.mousePosition;
        var w = cam.ScreenToWorldPoint(new Vector3(m.X, m.Y, -cam.transform.position.Z));
        return new Vector3(w.X, w.Y, 0f);
    }
}
