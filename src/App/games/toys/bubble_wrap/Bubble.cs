using Engine.UI;

namespace Vantor;

/// <summary>
/// One cell of the bubble wrap. A finger that lands on it or slides onto it pops it with a random look and a
/// random pop sound; a popped cell touched again only changes its look, silently.
/// </summary>
public class Bubble : PoppableObj
{
    public const string PopTypeParameter = "PopType";

    public AudioClip[] audioPop = Array.Empty<AudioClip>();
    public SimpleAudioManager? audioManager;
    public Animator? Animator;

    [NonSerialized] TouchDetector2D? _detector;
    [NonSerialized] int _lastTouchFrame = -10, _pressFrame = -10;

    /// <summary>The cell has not been popped since its last refill.</summary>
    public bool IsActive => Animator is null || !Animator || Animator.GetInteger(PopTypeParameter) == 0;

    /// <summary>The pop look on show: 0 whole, 1 to 3 popped.</summary>
    public int PopType => Animator is null || !Animator ? 0 : Animator.GetInteger(PopTypeParameter);

    protected override void Awake()
    {
        base.Awake();
        Animator = GetComponent<Animator>();
        if (Animator is not null) Animator.enabled = true;
    }

    // the detector reports every frame a finger rests on the cell; one touch should pop it once, so only the
    // first frame of a contact (or a fresh press on it) counts
    protected override void Start()
    {
        if (touchDetector is null || !touchDetector)
        {
            Debug.LogWarning($"Bubble '{gameObject.name}' has no touch detector and cannot be popped.");
            return;
        }
        _detector = touchDetector;
        _detector.OnTouch += OnTouched;
        _detector.OnStartHold += OnPressed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_detector is null) return;
        _detector.OnTouch -= OnTouched;
        _detector.OnStartHold -= OnPressed;
        _detector = null;
    }

    void OnPressed(Vector3 _) => _pressFrame = Time.frameCount;

    void OnTouched()
    {
        int frame = Time.frameCount;
        bool fresh = _lastTouchFrame < frame - 1 || _pressFrame == frame;
        _lastTouchFrame = frame;
        if (fresh) Pop();
    }

    public override void Recover(Sprite sprite)
    {
        if (img is null || !img) return;
        img.sprite = sprite;
        Animator?.SetInteger(PopTypeParameter, 0);
    }

    public override void Pop()
    {
        if (ToyGates.Waiting) return;
        if (IsActive && audioPop.Length > 0)
        {
            var player = audioManager is not null && audioManager ? audioManager : SimpleAudioManager.Instance;
            player?.PlayerAudio(audioPop.GetRandomElement());
        }
        Animator?.SetInteger(PopTypeParameter, Random.Range(1, 4));
        OnPop?.Invoke();
    }
}
