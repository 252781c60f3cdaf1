namespace Vantor;

/// <summary>
/// The flower: when its last petal is plucked it asks for the continue screen, then grows whole again after a
/// short pause (or when the continue button is pressed, if the screen came up).
/// </summary>
public sealed class PetalManager : Component
{
    public const float RegrowSeconds = 2.5f;

    public Petal[] petals = Array.Empty<Petal>();
    public AudioClip? regrowSound;

    [NonSerialized] RoundLoop? disposables;

    /// <summary>How many times the flower has grown whole again.</summary>
    public int regrown { get; private set; }

    protected override void Awake()
    {
        disposables = new RoundLoop(RoundOrder.TriggerFirst, RegrowSeconds, RecoverAll);
        petals = GetComponentsInChildren<Petal>(true);
        foreach (var p in petals) p.OnPop = CheckOutOfPetal;
    }

    public bool Waiting => disposables?.Pending ?? false;

    void CheckOutOfPetal()
    {
        foreach (var p in petals)
            if (p && p.IsActive) return;
        disposables?.RoundOver();
    }

    void RecoverAll()
    {
        foreach (var p in petals)
            if (p) p.Recover();
        regrown++;
        if (SimpleAudioManager.Instance is { } audio && audio) audio.PlayerAudio(regrowSound);
    }

    protected override void OnDestroy() => disposables?.Dispose();
}
