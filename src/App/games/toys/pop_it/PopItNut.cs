using Vantor;

namespace PopIt4;

/// <summary>
/// A dome of a single-sided board. It pops by mirroring its scale through its base along one axis, so the cap
/// turns into a hollow; recovering flips it straight back.
/// </summary>
public sealed class PopItNut : Component
{
    public const float PopSeconds = 0.2f;

    public TouchDetector3D? touchDetector3D;
    public AudioClip[] audioPop = Array.Empty<AudioClip>();
    public bool isPopped;
    public Axis _axis = Axis.Z;
    public Action? OnPop;
    public SimpleAudioManager? audioManager;

    [NonSerialized] TouchDetector3D? _listening;

    public bool IsPopped => isPopped;

    protected override void Start()
    {
        audioManager ??= SimpleAudioManager.Instance;
        if (touchDetector3D is null || !touchDetector3D) return;
        _listening = touchDetector3D;
        _listening.OnTouchDown += Pop;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnTouchDown -= Pop;
        _listening = null;
        transform.DOKill();
    }

    public void Pop(Collider? c)
    {
        if (ToyGates.Waiting || c is null || !c || c.gameObject != gameObject || isPopped) return;
        isPopped = true;
        var s = transform.localScale;
        switch (_axis)
        {
            case Axis.X: transform.DOScaleX(-s.X, PopSeconds); break;
            case Axis.Y: transform.DOScaleY(-s.Y, PopSeconds); break;
            default: transform.DOScaleZ(-s.Z, PopSeconds); break;
        }
        if (audioPop.Length > 0) (audioManager ?? SimpleAudioManager.Instance)?.PlayerAudio(audioPop.GetRandomElement());
        GameDice_VibrationManager.VibrateOnce();
        OnPop?.Invoke();
    }

    /// <summary>Intact again at once. A pop still under way is first run to its end, so the dome comes back at
    /// its full height instead of as flat as the pop had left it.</summary>
    public void Recover()
    {
        transform.DOKill(complete: true);
        transform.localScale = Vector3.Abs(transform.localScale);
        isPopped = false;
    }

    public void DoVibration() => GameDice_VibrationManager.VibrateOnce();
}
