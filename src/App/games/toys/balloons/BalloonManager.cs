namespace Vantor;

/// <summary>
/// The balloon screen: when the last balloon pops it asks for the continue screen, then refills after a second
/// (or when the continue button is pressed) with fresh random colours. The picked variant is a skin on every balloon.
/// </summary>
public sealed class BalloonManager : Component
{
    public const float RefillDelay = 1f;

    public Balloon[] balloons = Array.Empty<Balloon>();
    public Sprite[] sprBalloons = Array.Empty<Sprite>();
    public Color[] colours = Array.Empty<Color>();
    public BalloonMenu? balloonMenu;

    // the pending refill; disposing it when the screen closes cancels it
    [NonSerialized] RoundLoop? _round;

    public bool RefillPending => _round is not null && _round.Pending;
    public int Intact => balloons.Count(b => b is not null && b && b.IsActive);

    protected override void Awake()
    {
        foreach (var b in balloons)
            if (b is not null && b) b.OnPop = CheckOutOfBalloon;
        if (balloonMenu is not null && balloonMenu) balloonMenu.OnSwitchBaloon = SwitchSkin;
        _round = new RoundLoop(RoundOrder.TriggerFirst, RefillDelay, InitBalloons, askContinueScreen: true, offersAtRefill: false);
    }

    protected override void Start() => InitBalloons();

    /// <summary>Every balloon back, each in a colour drawn from all but the last of the list.</summary>
    public void InitBalloons()
    {
        if (sprBalloons.Length == 0) return;
        foreach (var b in balloons)
        {
            if (b is null || !b) continue;
            int i = sprBalloons.Length == 1 ? 0 : Random.Range(0, sprBalloons.Length - 1);
            if (i < colours.Length) b.colour = colours[i];
            b.Recover(sprBalloons[i]);
        }
    }

    public void CheckOutOfBalloon()
    {
        foreach (var b in balloons)
            if (b is not null && b && b.IsActive) return;
        _round?.RoundOver();
    }

    public void SwitchSkin(int index)
    {
        foreach (var b in balloons)
            if (b is not null && b) b.SwitchSkin(index);
    }

    protected override void OnDestroy() => _round?.Dispose();
}
