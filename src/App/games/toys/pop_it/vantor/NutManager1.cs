namespace Vantor;

/// <summary>
/// A two-sided board. When every dome of the side in play is popped it waits a second (asking for the
/// continue screen), then lifts towards the player, turns over and plays on with the other side.
/// </summary>
public sealed class NutManager1 : Component
{
    public const float RefillSeconds = 1f;
    public const float Lift = 1.5f;
    public const float FlipSeconds = 0.5f;

    public UITryAds? uITryAds;
    public GameObject? frontNuts, rearNuts;
    public PopItNut1[] nutGroup1 = Array.Empty<PopItNut1>();
    public PopItNut1[] nutGroup2 = Array.Empty<PopItNut1>();
    public PopItNut1[] curNuts = Array.Empty<PopItNut1>();
    /// <summary>Played as the board starts to turn over (optional).</summary>
    public AudioClip? flipSound;

    [NonSerialized] RoundLoop? _disposables;
    [NonSerialized] bool _flipping;
    [NonSerialized] Vector3 _home;

    public bool RefillPending => _disposables?.Pending ?? false;
    public bool Flipping => _flipping;
    public bool FrontInPlay => ReferenceEquals(curNuts, nutGroup1);

    protected override void Awake()
    {
        nutGroup1 = Domes(frontNuts);
        nutGroup2 = Domes(rearNuts);
        curNuts = nutGroup1;
        _home = transform.localPosition;
        _disposables = new RoundLoop(RoundOrder.TimerFirst, RefillSeconds, InitNuts);
    }

    static PopItNut1[] Domes(GameObject? side) =>
        side is not null && side ? side.GetComponentsInChildren<PopItNut1>(true) : Array.Empty<PopItNut1>();

    protected override void OnEnable()
    {
        StopFlip();
        if (frontNuts is not null && frontNuts) frontNuts.SetActive(true);
        if (rearNuts is not null && rearNuts) rearNuts.SetActive(false);
        curNuts = nutGroup1;
        foreach (var n in nutGroup1) n.Recover();
        transform.localPosition = _home;
        transform.rotation = Quaternion.identity;
    }

    protected override void Start()
    {
        foreach (var n in nutGroup1) n.OnPop = CheckOutOfNut;
        foreach (var n in nutGroup2) n.OnPop = CheckOutOfNut;
    }

    public void CheckOutOfNut()
    {
        foreach (var n in curNuts) if (!n.IsPopped) return;
        _disposables?.RoundOver();
    }

    /// <summary>The turn-over to the other side.</summary>
    public void InitNuts()
    {
        // a board put away while its refill waited is reset when it comes back; turning it now would
        // only hold the domes of the board on show
        if (!isActiveAndEnabled) return;
        PopItNut1.Rotating = true;
        if (flipSound is not null) SimpleAudioManager.Instance?.PlayerAudio(flipSound);
        _flipping = true;
        bool f = frontNuts is not null && frontNuts && frontNuts.activeSelf;
        var other = f ? rearNuts : frontNuts;
        if (other is not null && other) other.SetActive(true);
        float z = transform.position.Z;
        transform.DOMoveZ(z - Lift, FlipSeconds / 2f).SetEase(Ease.OutQuad)
            .OnComplete(() => transform.DOMoveZ(z, FlipSeconds / 2f).SetEase(Ease.InQuad));
        transform.DOLocalRotate(f ? new Vector3(0, 180, 0) : Vector3.Zero, FlipSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            var played = f ? frontNuts : rearNuts;
            if (played is not null && played) played.SetActive(false);
            RecoverCurNuts();
            curNuts = f ? nutGroup2 : nutGroup1;
            _flipping = false;
            PopItNut1.Rotating = false;
        });
    }

    public void RecoverCurNuts()
    {
        foreach (var n in curNuts) if (n) n.Recover();
    }

    void StopFlip()
    {
        transform.DOKill();
        if (_flipping) PopItNut1.Rotating = false;
        _flipping = false;
    }

    // a board switched away mid-turn must not leave every other board frozen
    protected override void OnDisable() => StopFlip();

    protected override void OnDestroy()
    {
        transform.DOKill();
        PopItNut1.Rotating = false;
        _disposables?.Dispose();
    }
}
