namespace Vantor.PullThePin;

/// <summary>The skip button's helper: a halftone sweep of a new background colour, then the next level.</summary>
public sealed class TransitionManager : GlobalReference<TransitionManager>
{
    public TransitionBackground? transitionBG;
    public Color[] bgColor = Array.Empty<Color>();
    public PullThePinManager? manager;

    protected override void Awake()
    {
        // the first one keeps the place; a second copy of the scene's helper removes itself
        if (singleton is null || !singleton) singleton = this;
        else if (singleton != this) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (singleton == this) singleton = null;
    }

    public void StartTransition()
    {
        if (transitionBG is null || !transitionBG || transitionBG.IsRunning) return;
        var m0 = manager is not null && manager ? manager : PullThePinManager.Instance;
        // a won level is already on its way to the next one; skipping as well would jump two levels
        if (m0 is not null && m0 && m0.GetActiveLevel() is { hasWon: true }) return;
        if (bgColor.Length > 0) transitionBG.SetColor(bgColor.GetRandomElement());
        transitionBG.StartTransition(() =>
        {
            var m = manager is not null && manager ? manager : PullThePinManager.Instance;
            if (m is null || !m) return;
            m.GetActiveLevel()?.ResetLevel();
            m.PlayNextLevel();
        });
    }

    public void ResetFade()
    {
        if (transitionBG is not null && transitionBG) transitionBG.ResetFade();
    }
}
