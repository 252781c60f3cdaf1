namespace Vantor.Games.Darts;

/// <summary>
/// One dart. It waits until an upward flick of the first finger throws it: the flick's height sets the impulse
/// between <see cref="minForce"/> and <see cref="maxForce"/>, its sideways travel adds a push. It sticks in
/// whatever it hits with a thud and a buzz, cheers on the bull, and is gone <see cref="lifeTime"/> after the throw.
/// </summary>
public sealed class Dart : Component
{
    public const string BullseyeTag = "Bullseye";
    public const int HitVibrationMs = 100;
    /// <summary>How deep the point sinks into what it hits.</summary>
    public const float Sink = 0.035f;

    public Vector2 startPos, endPos;
    public float touchTimeStart, touchTimeFinish, timeInterval;
    public float maxReleaseTime = 2f;
    public Vector3 minForce, maxForce;
    public bool triggerThrow;
    public float lifeTime = 3f;
    public GameObject[] skins = Array.Empty<GameObject>();
    public int CurrentSkinIndex;
    public Rigidbody? rb;
    public Collider? col;
    public bool hasThrown;
    public BalloonMenu? menu;
    /// <summary>Distance from the dart's origin to its point.</summary>
    public float tipReach = DartMeshes.TipZ;

    /// <summary>The dart has hit something and stays where it struck.</summary>
    public bool IsStuck { get; private set; }

    [NonSerialized] BalloonMenu? _listening;
    [NonSerialized] int _shownSkin = -1;
    // the finger now down went down while this dart was ready, and not on a button or the picker
    [NonSerialized] bool _aiming;
    [NonSerialized] Vector3 _flight;
    [NonSerialized] bool _onBull;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
        if (menu is not null && menu)
        {
            menu.OnSwitchBaloon += SwitchSkin;
            _listening = menu;
        }
    }

    // a dart that is gone must not keep answering the picker
    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnSwitchBaloon -= SwitchSkin;
        _listening = null;
    }

    public void SwitchSkin(int index) => CurrentSkinIndex = index;

    protected override void Update()
    {
        if (_shownSkin != CurrentSkinIndex) ShowSkin();
        if (ToyGates.Waiting) return;
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            touchTimeStart = Time.time;
            startPos = touch.position;
            _aiming = !hasThrown && !TouchManager.IsPointerOverGameObject();
        }
        else if (touch.phase is TouchPhase.Ended && !hasThrown)
        {
            bool aimed = _aiming;
            _aiming = false;
            touchTimeFinish = Time.time;
            timeInterval = Time.time - touchTimeStart;
            endPos = touch.position;
            if (aimed && timeInterval <= maxReleaseTime && endPos.Y >= startPos.Y) triggerThrow = true;
        }
    }

    void ShowSkin()
    {
        _shownSkin = CurrentSkinIndex;
        for (int i = 0; i < skins.Length; i++)
            if (skins[i]) skins[i].SetActive(i == CurrentSkinIndex);
    }

    protected override void FixedUpdate()
    {
        if (triggerThrow && !hasThrown) ApplyThrowForce();
        else if (hasThrown && !IsStuck && rb is not null && rb)
        {
            // a dart flies point first: it turns to follow its path
            var v = rb.velocity;
            if (v.LengthSquared() > 0.01f)
            {
                _flight = Vector3.Normalize(v);
                rb.rotation = Quaternion.LookRotation(_flight);
            }
        }
    }

    /// <summary>Share of the full push an upward flick of this many screen pixels earns.</summary>
    public static float FlickShare(float dy) => Math.Clamp(dy / Screen.height, 0f, 1f);

    public void ApplyThrowForce()
    {
        triggerThrow = false;
        hasThrown = true;
        CastShadows();
        if (rb is null || !rb) return;
        rb.isKinematic = false;
        float t = FlickShare(endPos.Y - startPos.Y);
        rb.AddForce(minForce + (maxForce - minForce) * t, ForceMode.Impulse);
        // touch positions are in the 1080 x 1920 screen the games see, whatever the window's size
        rb.AddForce(Vector3.right * (endPos.X - startPos.X));
        _flight = Vector3.Normalize(rb.velocity);
        var spawner = DartSpawner.instance;
        if (spawner is not null && spawner) spawner.SpawnNewDart(lifeTime * 0.5f);
        Destroy(gameObject, lifeTime);
    }

    void CastShadows()
    {
        foreach (var skin in skins)
            if (skin && skin.GetComponent<MeshRenderer>() is { } r) r.shadowCastingMode = ShadowCastingMode.On;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsStuck) return;
        IsStuck = true;
        ToyGates.AskContinueScreen();
        if (rb is not null && rb)
        {
            rb.velocity = Vector3.Zero;
            rb.isKinematic = true;
        }
        if (col is not null && col) col.enabled = false;
        var spawner = DartSpawner.instance;
        if (spawner is not null && spawner) spawner.PlayHit();
        Vibration.Vibrate(HitVibrationMs);
        if (_onBull) Applaud();
        if (collision.contactCount > 0) Embed(collision.GetContact(0).point);
    }

    /// <summary>Puts the point just into the surface it struck, where the line it flew met it.</summary>
    void Embed(Vector3 contact)
    {
        var dir = _flight.LengthSquared() > 0.5f ? _flight : transform.forward;
        var point = contact + dir * Sink;
        // a stuck dart sags on its point: the flights drop a little and it leans to one side
        var lean = Vector3.Normalize(dir + new Vector3(Random.Range(-0.12f, 0.12f), 0.32f, 0f));
        var rotation = Quaternion.LookRotation(lean);
        var at = point - Vector3.Transform(new Vector3(0, 0, tipReach), rotation);
        transform.SetPositionAndRotation(at, rotation);
        if (rb is not null && rb) { rb.position = at; rb.rotation = rotation; }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || !other || !other.CompareTag(BullseyeTag) || _onBull) return;
        _onBull = true;
        // the bull's trigger stands just in front of it, so the dart usually enters it a step before it strikes:
        // the crowd answers the thud, not the approach
        if (IsStuck) Applaud();
    }

    static void Applaud()
    {
        var spawner = DartSpawner.instance;
        if (spawner is not null && spawner) spawner.Applaud();
    }
}
