namespace Vantor.Games.HammerNails;

/// <summary>
/// The hammer: a tap moves it over the tapped point of the board and swings it. Its swing animation plays the
/// blow sound at the moment of impact; a short cooldown keeps taps from swinging it again at once.
/// </summary>
public sealed class Hammer : Component
{
    public Animator? _animator;
    public AudioClip? _audioClip;
    public float _delayTime = 0.35f;
    public event Action? OnHammerDown;

    [NonSerialized] Camera? _mainCamera;
    [NonSerialized] WaitForSeconds? _waitForSeconds;
    [NonSerialized] bool _canUse = true;
    [NonSerialized] bool _started;

    public bool CanUse => _canUse;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            _mainCamera = Camera.main;
            _waitForSeconds = new WaitForSeconds(_delayTime);
        }
        if (ToyGates.Waiting || !_canUse || !Input.GetMouseButtonDown(0)) return;
        Swing();
    }

    void Swing()
    {
        if (PointOnBoard(Input.mousePosition) is { } p)
        {
            var at = transform.position;
            transform.position = new Vector3(p.X, at.Y, p.Z);
        }
        _animator?.SetTrigger("Down");
        OnHammerDown?.Invoke();
        _canUse = false;
        StartCoroutine(Cooldown());
    }

    // Where the tap's ray meets the level the hammer strikes at: the board point under the finger, seen from any camera.
    Vector3? PointOnBoard(Vector3 screen)
    {
        var cam = _mainCamera is not null && _mainCamera ? _mainCamera : Camera.main;
        if (cam is null) return null;
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var plane = new Engine.Plane(Vector3.up, transform.position);
        return plane.Raycast(ray, out float t) ? ray.GetPoint(t) : null;
    }

    IEnumerator Cooldown()
    {
        yield return _waitForSeconds;
        _canUse = true;
    }

    /// <summary>Called by the swing animation at the moment of impact.</summary>
    public void PlayHammerSound()
    {
        if (_audioClip is not null) SoundManager.Instance?.PlayerSound(_audioClip);
    }
}
