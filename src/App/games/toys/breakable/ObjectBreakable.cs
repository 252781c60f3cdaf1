namespace Vantor.Games.Breakable;

/// <summary>
/// A breakable of the drop toy. It waits at the spawn point until the player presses; while the finger is
/// down it follows the finger over the drag layers, and on release it falls. On the floor (a break plane) it
/// breaks at once; on a break zone it cracks with its sound and falls apart a moment later.
/// </summary>
public sealed class ObjectBreakable : Component
{
    public const string BreakPlaneTag = "BreakPlane";
    public const string BreakZoneTag = "BreakZone";
    public static readonly Vector3 StartPoint = new(0.2f, 2.26f, 0f);
    /// <summary>Below this the object has left the room; it is cleared so the next one can come.</summary>
    public const float LostBelow = -12f;

    public LayerMask _raycastMask;
    public Camera? _cameraMain;
    public bool _isDrop;
    public Vector3 _lastPosition;
    public Collider? _collider;
    public float _count;
    public ShatterTool? _shatterTool;
    public bool _isClicked;
    public bool _hasPlayedBrokenSound;
    public BreakMaterial _material;

    [NonSerialized] bool _counting;

    int Generation => _shatterTool is { } t && t ? t.generation : 1;

    protected override void Awake()
    {
        _cameraMain = Camera.main;
        _collider = GetComponent<Collider>();
        _shatterTool = GetComponent<ShatterTool>();
        if (Generation != 1)
        {
            Destroy(gameObject, 2f);
            enabled = false;
            return;
        }
        _lastPosition = StartPoint;
        _count = Random.Range(0.5f, 1f);
    }

    protected override void Update()
    {
        if (_isDrop)
        {
            if (transform.position.Y < LostBelow)
            {
                enabled = false;
                AllowObjectToSpawn();
                gameObject.SetActive(false);
            }
            return;
        }
        if (Input.GetMouseButtonDown(0)) _isClicked = true;
        if (!_isClicked) return;
        if (Input.GetMouseButton(0))
        {
            var cam = _cameraMain is { } c && c ? c : Camera.main;
            if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, float.PositiveInfinity, _raycastMask.value))
            {
                transform.position = hit.point;
                _lastPosition = hit.point;
            }
            else transform.position = _lastPosition;
        }
        if (Input.GetMouseButtonUp(0)) Release();
    }

    void Release()
    {
        _isDrop = true;
        if (GetComponent<Rigidbody>() is { } body && body)
        {
            body.isKinematic = false;
            body.WakeUp();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!enabled || collision.collider is not { } other || !other) return;
        string tag = other.gameObject.tag;
        if (Generation == 1 && tag == BreakZoneTag && !_hasPlayedBrokenSound)
        {
            PlaySound();
            _hasPlayedBrokenSound = true;
        }
        if (Generation != 1 || tag == "Untagged") return;
        if (tag == BreakPlaneTag)
        {
            if (!_hasPlayedBrokenSound) PlaySound();
            ShatterOnContact(ContactWith(collision));
            AllowObjectToSpawn();
            return;
        }
        if (tag == BreakZoneTag && !_counting)
        {
            _counting = true;
            StartCoroutine(CountBeforeShatter(ContactWith(collision)));
        }
    }

    void PlaySound()
    {
        if (BoxSoundPlayer.Instance is { } s && s) s.PlayCollisionSound(_material);
    }

    /// <summary>The first contact that touches the collider that was hit (any contact when none names it).</summary>
    ContactPoint ContactWith(Collision collision)
    {
        for (int i = 0; i < collision.contactCount; i++)
        {
            var cp = collision.GetContact(i);
            if (cp.otherCollider == collision.collider) return cp;
        }
        if (collision.contactCount > 0) return collision.GetContact(0);
        return new ContactPoint { point = transform.position };
    }

    public IEnumerator CountBeforeShatter(ContactPoint contact)
    {
        yield return new WaitForSeconds(_count);
        ShatterOnContact(contact);
        AllowObjectToSpawn();
    }

    public void ShatterOnContact(ContactPoint contact)
    {
        ToyGates.AskContinueScreen();
        var target = contact.thisCollider is { } own && own ? own.gameObject : gameObject;
        target.SendMessage(ShatterTool.Message, contact.point);
        GameDice_VibrationManager.VibrateOnce();
        enabled = false;
    }

    public void AllowObjectToSpawn()
    {
        if (ObjectManager.Instance is { } m && m) m.IsObjectSpawn = false;
    }
}
