using Engine.UI;

namespace Match3D;

/// <summary>
/// The level flow of the pair-matching game: reads the saved level, spawns it (the tutorial on level 1), shows
/// the level-complete panel and moves on, and runs the three boosters (free on level 1, a rewarded advert later).
/// </summary>
public sealed class Match3DGameManager : GlobalReference<Match3DGameManager>
{
    public const string LevelKey = "Match_3D_Level";

    public Spawner? spawner;
    public float gravityModifier = 40f;
    public Text? levelText;
    public GameObject? canvasComplete;
    public GameObject?[] adsIcon = Array.Empty<GameObject?>();
    public Animator? tutorialAnim;
    public bool enableRaycast = true;
    public Vector3 defaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Raised at the end of every level start, after the level's objects are in the tray.</summary>
    public Action? onLevelStarted;

    /// <summary>Shows a rewarded advert and calls back on the reward. Null asks the app's advert manager.</summary>
    public Action<Action>? rewardedAds;

    /// <summary>
    /// The saved level. A missing entry reads as <paramref name="fallback"/>; a stored value below 1 is a damaged
    /// entry and reads as level 1.
    /// </summary>
    public static int StoredLevel(int fallback)
    {
        if (!PlayerPrefs.HasKey(LevelKey)) return fallback;
        int level = PlayerPrefs.GetInt(LevelKey, fallback);
        if (level >= 1) return level;
        Debug.LogError($"Match 3D: stored level {level} is not a level; playing level 1");
        return 1;
    }

    // the base's registration is not wanted: the accessor finds the manager by its scene search
    protected override void Awake()
    {
        defaultGravity = Physics.gravity;
        Physics.gravity = new Vector3(0f, -gravityModifier, 0f);
    }

    protected override void Start() => ResetLevel();

    protected override void OnDestroy() => Physics.gravity = defaultGravity;

    public void ResetLevel()
    {
        int level = StoredLevel(1);
        if (levelText is not null) levelText.text = "Level " + level;
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, level.ToString());
        Physics.queriesHitTriggers = true;
        canvasComplete?.SetActive(false);
        if (spawner is not null)
        {
            if (level == 1) spawner.SpawnTutorialLevel();
            else
            {
                spawner.SetObjectCountByLevel(level);
                spawner.SpawnObjects();
            }
        }
        ShowAdBadges(level);
        enableRaycast = true;
        onLevelStarted?.Invoke();
    }

    void ShowAdBadges(int level)
    {
        foreach (var badge in adsIcon) badge?.SetActive(level > 1);
    }

    public void NextLevel()
    {
        int level = StoredLevel(1);
        TimeCounter.Instace?.EndCountTime("Complete");
        PlayerPrefs.SetInt(LevelKey, level + 1);
        PlayerPrefs.Save();
        ResetLevel();
    }

    public void OnComplete()
    {
        enableRaycast = false;
        canvasComplete?.SetActive(true);
        ShowAdBadges(StoredLevel(1));
    }

    public void OnSwapToFruitButtonClicked() => Booster(() => spawner?.SwapToFruit());

    public void OnSwapToToyButtonClicked() => Booster(() => spawner?.SwapToToys());

    public void OnShowHintButtonClicked() => Booster(() => spawner?.ShowHint());

    void Booster(Action act)
    {
        if (StoredLevel(0) < 2)
        {
            act();
            return;
        }
        // the reward may come after the scene has closed; then there is nothing left to act on
        void Reward() { if (this) act(); }
        if (rewardedAds is not null) rewardedAds(Reward);
        else if (AdsTriggerManager.Instance is { } ads) ads.ShowRewardedAds(Reward, null, "", true);
    }
}
