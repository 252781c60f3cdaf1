using Vantor;

namespace PopIt4;

/// <summary>
/// A dome of a single-sided board. It pops by mirroring its scale through its base along one axis, so the cap
/// turns into a hollow; recovering flips it straight back.
/// </summary>
public sealed class PopItNut : TouchedDome
{
    public const float PopSeconds = 0.2f;

    public AudioClip[] audioPop = Array.Empty<AudioClip>();
    public Axis _axis = Axis.Z;
    public SimpleAudioManager? audioManager;

    protected override void Start()
    {
        audioManager ??= SimpleAudioManager.Instance;
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        transform.DOKill();
    }

    public override void Pop(Collider? c)
    {
        if (!TakesTouch(c)) return;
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
        ShowPopped();
        OnPop?.Invoke();
    }

    /// <summary>Intact again at once. A pop still under way is first run to its end, so the dome comes back at
    /// its full height instead of as flat as the pop had left it.</summary>
    public void Recover()
    {
        transform.DOKill(complete: true);
        transform.localScale = Vector3.Abs(transform.localScale);
        isPopped = false;
        shade?.Restored();
    }

    public void DoVibration() => GameDice_VibrationManager.VibrateOnce();
}
