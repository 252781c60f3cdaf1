namespace Vantor;

/// <summary>
/// One sheet of bubble wrap. When its last whole cell pops it claps, and a second later the sheet is whole
/// again (the offer panel gets its turn first). The sheet never asks for the continue screen.
/// </summary>
public sealed class BubbleManager : Component
{
    public const float RefillDelay = 1f;

    public Sprite? sprBubble;
    public RuntimeAnimatorController? animatorController;
    public UITryAds? uITryAds;
    public AudioClip? audioClap;
    public SimpleAudioManager? audioManager;
    public Bubble[] bubbles = Array.Empty<Bubble>();
    public bool isEndWrap;
    /// <summary>Raised when a finished sheet has been made whole again by its timer.</summary>
    public event Action? OnRefilled;

    // holds the pending refill; disposing it when the sheet goes cancels the refill
    [NonSerialized] RoundLoop? _round;

    /// <summary>The sheet is finished and waits for its refill.</summary>
    public bool RefillPending => _round is not null && _round.Pending;

    protected override void Awake()
    {
        bubbles = GetComponentsInChildren<Bubble>(true);
        _round = new RoundLoop(RoundOrder.TimerFirst, RefillDelay, Refill, askContinueScreen: false, offersAtRefill: false);
    }

    protected override void OnEnable() => InitBubbles();

    protected override void Start()
    {
        foreach (var b in bubbles)
        {
            if (b is null || !b) continue;
            if (sprBubble is not null) b.Recover(sprBubble);
            if (b.Animator is not null && b.Animator) b.Animator.runtimeAnimatorController = animatorController;
            b.OnPop = CheckOutOfBubble;
        }
    }

    /// <summary>Makes every cell whole again.</summary>
    public void InitBubbles()
    {
        isEndWrap = false;
        if (sprBubble is null) return;
        foreach (var b in bubbles)
            if (b is not null && b) b.Recover(sprBubble);
    }

    public void CheckOutOfBubble()
    {
        if (isEndWrap) return;
        foreach (var b in bubbles)
            if (b is not null && b && b.IsActive) return;
        isEndWrap = true;
        var player = audioManager is not null && audioManager ? audioManager : SimpleAudioManager.Instance;
        player?.PlayerAudio(audioClap);
        _round?.RoundOver();
    }

    /// <summary>The round loop's refill, with the offer panel asked first.</summary>
    void Refill()
    {
        if (uITryAds is not null && uITryAds) uITryAds.TriggerWithConditions();
        InitBubbles();
        OnRefilled?.Invoke();
    }

    protected override void OnDestroy() => _round?.Dispose();
}
