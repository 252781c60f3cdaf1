namespace PopIt4;

/// <summary>
/// The round of the stand-alone domes: each pop is heard and felt here (the domes themselves are silent),
/// and a second after the last one the board stands every dome up again.
/// </summary>
public sealed class DimpleBoard : Component
{
    public const float RefillSeconds = 1f;

    public AudioClip[] audioPop = Array.Empty<AudioClip>();
    public PopItNut2[] nuts = Array.Empty<PopItNut2>();
    public AudioClip? refillSound;

    [NonSerialized] RoundLoop? _round;

    public bool RefillPending => _round?.Pending ?? false;

    protected override void Awake()
    {
        nuts = GetComponentsInChildren<PopItNut2>(true);
        _round = new RoundLoop(RoundOrder.TimerFirst, RefillSeconds, Refill, offersAtRefill: false);
    }

    protected override void Start()
    {
        foreach (var n in nuts) n.OnPop = OnPop;
    }

    void OnPop()
    {
        if (audioPop.Length > 0) SimpleAudioManager.Instance?.PlayerAudio(audioPop.GetRandomElement());
        GameDice_VibrationManager.VibrateOnce();
        foreach (var n in nuts) if (!n.IsPopped) return;
        _round?.RoundOver();
    }

    void Refill()
    {
        if (refillSound is not null) SimpleAudioManager.Instance?.PlayerAudio(refillSound);
        foreach (var n in nuts) if (n) n.Recover();
    }

    protected override void OnDestroy() => _round?.Dispose();
}
