namespace GameBowling;

/// <summary>
/// One pin: it notices when its head touches the lane (it has fallen), clatters, shrinks away after a pause
/// and reports to the ball; when the rack is set up again it drops back onto its spot.
/// </summary>
public sealed class BowlingPin : Component
{
    public Transform? top;
    /// <summary>Layers that count as ground for the pin's head.</summary>
    public int layerMask;
    /// <summary>How near the ground the head must come for the pin to count as down.</summary>
    public float fallRadius = 0.5f;
    public bool isHit;
    public Vector3 rootPosition, rootScale;
    public Quaternion rootRotation;
    public Rigidbody? rigidbody;
    public AudioClip[] pinDown = Array.Empty<AudioClip>();
    public Collider[] colliders = Array.Empty<Collider>();
    public PhysicMaterial? bounceMat;
    [NonSerialized] PhysicMaterial?[] _ownMaterials = Array.Empty<PhysicMaterial?>();

    protected override void Awake()
    {
        rootPosition = transform.position;
        rootScale = transform.localScale;
        rootRotation = transform.rotation;
        rigidbody ??= GetComponent<Rigidbody>();
        if (colliders.Length == 0) colliders = GetComponentsInChildren<Collider>();
        _ownMaterials = colliders.Select(c => c ? c.sharedMaterial : null).ToArray();
    }

    protected override void Update()
    {
        if (isHit || top is null || !top) return;
        if (!Physics.CheckSphere(top.position, fallRadius, layerMask)) return;
        if (pinDown.Length > 0) SoundManager.Instance?.PlayerSound(pinDown[Random.Range(0, pinDown.Length)]);
        foreach (var c in colliders) if (c) c.sharedMaterial = bounceMat;
        isHit = true;
        Shrink();
    }

    void Shrink()
    {
        transform.DOScale(Vector3.Zero, 1.25f).SetDelay(1.5f)
            .OnStart(() => { for (int i = 0; i < colliders.Length; i++) if (colliders[i]) colliders[i].sharedMaterial = _ownMaterials.ElementAtOrDefault(i); })
            .OnComplete(() =>
            {
                if (rigidbody is not null && rigidbody) rigidbody.isKinematic = true;
                BowlingBall.Instance?.CollectPin();
            });
    }

    /// <summary>Stands the pin up again a little above its spot and lowers it onto the deck.</summary>
    public void ResetPin()
    {
        transform.DOKill();
        if (rigidbody is not null && rigidbody)
        {
            rigidbody.isKinematic = true;
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
        }
        transform.rotation = rootRotation;
        transform.localScale = rootScale;
        transform.position = rootPosition + Vector3.up;
        transform.DOMove(rootPosition, 1f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            isHit = false;
            var ball = BowlingBall.Instance;
            if (ball is not null && ball) ball.isStartGame = true;
            if (rigidbody is not null && rigidbody) rigidbody.isKinematic = false;
        });
    }
}
