using Vantor;

namespace PopIt4;

/// <summary>
/// A single-sided board: once every dome is popped it waits a second (asking for the continue screen) and
/// then pushes every dome back up.
/// </summary>
public sealed class NutManager : Component
{
    public const float RefillSeconds = 1f;

    public UITryAds? uITryAds;
    public GameObject? frontNuts;
    public PopItNut[] nutGroup1 = Array.Empty<PopItNut>();
    public PopItNut[] curNuts = Array.Empty<PopItNut>();
    /// <summary>Played as the domes come back up (optional).</summary>
    public AudioClip? refillSound;

    [NonSerialized] RoundLoop? _disposables;

    /// <summary>A refill is waiting for its delay.</summary>
    public bool RefillPending => _disposables?.Pending ?? false;

    protected override void Awake()
    {
        nutGroup1 = frontNuts is not null && frontNuts ? frontNuts.GetComponentsInChildren<PopItNut>(true) : Array.Empty<PopItNut>();
        curNuts = nutGroup1;
        _disposables = new RoundLoop(RoundOrder.TimerFirst, RefillSeconds, InitNuts);
    }

    protected override void OnEnable()
    {
        if (frontNuts is not null && frontNuts) frontNuts.SetActive(true);
        curNuts = nutGroup1;
        foreach (var n in curNuts) n.Recover();
    }

    protected override void Start()
    {
        foreach (var n in nutGroup1) n.OnPop = CheckOutOfNut;
    }

    public void CheckOutOfNut()
    {
        foreach (var n in curNuts) if (!n.IsPopped) return;
        _disposables?.RoundOver();
    }

    public void InitNuts()
    {
        if (refillSound is not null) SimpleAudioManager.Instance?.PlayerAudio(refillSound);
        RecoverCurNuts();
        curNuts = nutGroup1;
    }

    public void RecoverCurNuts()
    {
        foreach (var n in curNuts) if (n) n.Recover();
    }

    protected override void OnDestroy() => _disposables?.Dispose();
}
