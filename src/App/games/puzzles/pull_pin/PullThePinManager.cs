using Engine.UI;

namespace Vantor.PullThePin;

/// <summary>
/// The scene's manager: picks the level to play (in order, then at random past the table), moves on after a
/// win, restarts the level from the retry button and applies a marble look to every level.
/// </summary>
public sealed class PullThePinManager : Component
{
    public const string LevelKey = "pull_the_pin_level";
    const int MaxPicks = 1000;

    static PullThePinManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static PullThePinManager? Instance;

    public LevelManager[] level = Array.Empty<LevelManager>();
    public ParticleSystem? confettiVFX;
    public AudioClip[] confettiSFX = Array.Empty<AudioClip>();
    public AnimatedUIButton? retryButton;
    public MarbleSkinManager? marbleSkinManager;
    public TransitionManager? transitionManager;
    /// <summary>Shows the number of the level being played.</summary>
    public Text? levelLabel;
    public int currentIndex;
    public int lastIndex;

    protected override void Awake()
    {
        if (Instance is null || !Instance) Instance = this;
        else if (Instance != this) { Destroy(gameObject); return; }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        currentIndex = PlayerPrefs.GetInt(LevelKey, 0);
        if (currentIndex < 0)
        {
            Debug.LogError($"The saved pull-the-pin level {currentIndex} is not a level; starting from the first.");
            currentIndex = 0;
        }
        lastIndex = 0;
        PlayLevel();
    }

    public void PlayLevel()
    {
        if (level.Length == 0) { Debug.LogError("The pull-the-pin scene has no levels."); return; }
        int i = currentIndex;
        int picks = 0;
        if (i >= level.Length)
        {
            // past the table: any level but the one just played, with a bound in case only one exists
            do { i = Random.Range(0, level.Length); picks++; }
            while (i == lastIndex && picks < MaxPicks);
        }
        foreach (var l in level) if (l) l.gameObject.SetActive(false);
        level[i].gameObject.SetActive(true);
        lastIndex = i;
        HideRetryHint();
        EnableRetryButton(true);
        if (levelLabel is not null) levelLabel.text = "LEVEL " + (currentIndex + 1);
    }

    public void PlayNextLevel()
    {
        currentIndex++;
        PlayerPrefs.SetInt(LevelKey, currentIndex);
        PlayLevel();
    }

    public void ResetLevel()
    {
        if (transitionManager is not null && transitionManager) transitionManager.ResetFade();
        var active = GetActiveLevel();
        if (active is not null) active.ResetLevel();
    }

    public LevelManager? GetActiveLevel()
    {
        foreach (var l in level) if (l && l.gameObject.activeInHierarchy) return l;
        return null;
    }

    public void SetMarbleType(MarbleType type)
    {
        foreach (var l in level) if (l) l.SetMarbleType(type);
    }

    public void SetDefaultMarble() => SetMarbleType(MarbleType.Color);
    public void SetDiceMarble() => SetMarbleType(MarbleType.Dice);
    public void SetPoolballMarble() => SetMarbleType(MarbleType.PoolBall);

    public void EnableRetryButton(bool enable)
    {
        if (retryButton is null || !retryButton) return;
        if (enable) retryButton.EnableButton(); else retryButton.DisableButton();
        if (retryButton.GetComponent<CanvasGroup>() is { } g) g.alpha = enable ? 1f : 0.45f;
    }

    /// <summary>The sound and wobble of the retry button when a marble has fallen out of reach.</summary>
    public AudioClip? lostSFX;

    /// <summary>The note beside the retry button saying the round can no longer be won.</summary>
    public GameObject? retryHint;

    public bool IsRetryHintShown => retryHint is not null && retryHint && retryHint.activeSelf;

    public void HideRetryHint()
    {
        if (retryHint is not null && retryHint) retryHint.SetActive(false);
    }

    public void ShowRetryHint()
    {
        if (retryHint is not null && retryHint) retryHint.SetActive(true);
        var sm = SoundManager.Instance;
        if (lostSFX is not null && sm is not null && sm) sm.PlayerSound(lostSFX);
        if (retryButton is null || !retryButton) return;
        retryButton.transform.DOKill(true);
        retryButton.transform.DOPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.6f, 6);
    }

    public void PlayConfettiVFX()
    {
        if (confettiVFX is not null && confettiVFX)
        {
            confettiVFX.gameObject.SetActive(true);
            confettiVFX.Play();
        }
        var sm = SoundManager.Instance;
        if (confettiSFX.Length > 0 && sm is not null && sm) sm.PlayerSound(confettiSFX.GetRandomElement());
    }
}
