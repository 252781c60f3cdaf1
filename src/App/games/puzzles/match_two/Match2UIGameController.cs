/*
 * Runs the level screen from play to win or failure and back. Start waits for the level controller
 * before writing the caption. During play SetProcessBarValue slides the bar and SetWrongImage
 * counts mistakes, while NextLevel opens the win panel. The panel buttons then call LoadShape on
 * Match2LevelController to go on. wrongCount, the marks and the bar belong to one attempt, and
 * ResetData clears them together.
 */
using Engine.Tweening;
using Engine.UI;

namespace Match2;

/// <summary>The game's screen: the level caption, the progress bar, the wrong marks and the win and failed panels.</summary>
public sealed class Match2UIGameController : Component
{
    public const string LevelPrefix = "LEVEL ";

    static Match2UIGameController() => FrameHooks.Reset.Add(() => Instance = null);

    public static Match2UIGameController? Instance;

    public GameObject? panelNextLevel, panelLevelProcess, panelFailed;
    public Button? buttonNextLevel, buttonFailed;
    public Image? processValue;
    public List<Image> imageWrongs = new();
    /// <summary>0 = an empty mark, 1 = a wrong mark.</summary>
    public List<Sprite> sprites = new();
    public List<Sprite> emojiWin = new(), emojiLose = new();
    public Image? imageEmojiWin, imageEmojiLose;
    public Text? textLevel;
    public AudioClip? winClip, loseClip, clickClip;
    public int wrongCount;
    [NonSerialized] public CancellationTokenSource? tokenSource;

    protected override void Awake()
    {
        Instance = this;
        buttonNextLevel?.onClick.AddListener(OnButtonNextLevelClicked);
        buttonFailed?.onClick.AddListener(OnButtonFailClicked);
    }

    protected override void OnDestroy()
    {
        buttonNextLevel?.onClick.RemoveListener(OnButtonNextLevelClicked);
        buttonFailed?.onClick.RemoveListener(OnButtonFailClicked);
        // Ends a pending wait in SetWrongImage, so the failed panel does not open on a screen that
        // is gone.
        tokenSource?.Cancel();
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartCoroutine(WaitForLevel());

    IEnumerator WaitForLevel()
    {
        while (!Match2LevelController.isReady) yield return null;
        ShowLevel();
        tokenSource = new CancellationTokenSource();
    }

    void ShowLevel()
    {
        // levelOfUser counts from zero, so a value of 0 reads "LEVEL 1".
        if (textLevel is not null && Match2LevelController.Instance is { } lc) textLevel.text = LevelPrefix + (lc.levelOfUser + 1);
    }

    public void SetProcessBarValue()
    {
        var lc = Match2LevelController.Instance;
        if (processValue is null || lc is null) return;
        // The cast keeps the fraction, so 3 of 4 gives 0.75; a goal of zero gives an empty bar
        // instead of a division by zero.
        float fill = lc.goldValue > 0 ? (float)lc.processValue / lc.goldValue : 0f;
        _targetFill = fill;
        var bar = processValue;
        // The slide outlives this call, so the setter checks that the bar still exists. Naming the
        // bar as target is what lets ResetData stop the slide.
        DOTween.To(() => bar.fillAmount, v => { if (bar) bar.fillAmount = v; }, fill, 0.3f).SetTarget(bar);
    }

    /// <summary>
    /// Kept apart from fillAmount, which lags behind for the 0.3 seconds of the slide.
    /// </summary>
    [NonSerialized] float _targetFill;
    /// <summary>The fill the bar is heading for (it slides there).</summary>
    public float ProgressFill => _targetFill;

    /// <summary>
    /// Only shows the win panel; the next level is loaded when its button reaches
    /// OnButtonNextLevelClicked.
    /// </summary>
    public void NextLevel()
    {
        panelLevelProcess?.SetActive(false);
        Pop(panelNextLevel);
        SoundManager.Instance?.PlayerSound(winClip);
        if (imageEmojiWin is not null && emojiWin.Count > 0) imageEmojiWin.sprite = emojiWin[Random.Range(0, emojiWin.Count)];
    }

    /// <summary>Marks one more wrong pair; the last allowed mark fails the level a second later.</summary>
    public async void SetWrongImage()
    {
        var token = tokenSource?.Token ?? CancellationToken.None;
        wrongCount++;
        for (int i = 0; i < imageWrongs.Count; i++)
            if (imageWrongs[i] is { } img && sprites.Count > 1)
            {
                bool wrong = i < wrongCount;
                // Pops only a mark that is just turning wrong. On the second mistake marks 0 and 1
                // are both wrong, but mark 0 already wears the sprite, so only mark 1 bounces.
                if (wrong && img.sprite != sprites[1]) { img.transform.localScale = new Vector3(1.4f); img.transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(img.transform); }
                img.sprite = sprites[wrong ? 1 : 0];
            }
        // With three marks, calls one and two return here and the third goes on to fail the level.
        // With no marks in the list, the first mistake fails it.
        if (wrongCount < imageWrongs.Count) return;
        try { await Task.Delay(1000, token); }
        catch (TaskCanceledException) { return; }
        // The screen may have been destroyed or replaced during the wait, so this is checked again
        // before any panel is touched.
        if (token.IsCancellationRequested || !this || Instance != this) return;
        // Clears the attempt here because OnButtonFailClicked does not call ResetData itself.
        ResetData();
        panelLevelProcess?.SetActive(false);
        panelNextLevel?.SetActive(false);
        Pop(panelFailed);
        if (imageEmojiLose is not null && emojiLose.Count > 0) imageEmojiLose.sprite = emojiLose[Random.Range(0, emojiLose.Count)];
        SoundManager.Instance?.PlayerSound(loseClip);
    }

    public void ResetData()
    {
        foreach (var img in imageWrongs)
            if (img is not null && sprites.Count > 0) img.sprite = sprites[0];
        // A slide still running would write its own value over the zero, so it is killed first.
        if (processValue is not null) { DOTween.Kill(processValue); processValue.fillAmount = 0f; }
        _targetFill = 0f;
        wrongCount = 0;
    }

    public void OnButtonNextLevelClicked()
    {
        SoundManager.Instance?.PlayerSound(clickClip);
        panelLevelProcess?.SetActive(true);
        panelNextLevel?.SetActive(false);
        ResetData();
        Match2LevelController.Instance?.LoadShape();
        // Comes after LoadShape, so the caption shows levelOfUser as that call leaves it.
        ShowLevel();
    }

    public void OnButtonFailClicked()
    {
        panelLevelProcess?.SetActive(true);
        panelFailed?.SetActive(false);
        Match2ShapeController.Instance?.DestroyShapes();
        Match2LevelController.Instance?.LoadShape();
        SoundManager.Instance?.PlayerSound(clickClip);
    }

    /// <summary>Shows a panel with its card popping in.</summary>
    static void Pop(GameObject? panel)
    {
        if (panel is null) return;
        panel.SetActive(true);
        // The first child is taken as the card, so the rest of the panel keeps its size; a panel
        // without children is scaled itself.
        var card = panel.transform.childCount > 0 ? panel.transform.GetChild(0) : panel.transform;
        card.localScale = new Vector3(0.6f);
        card.DOScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(card);
    }
}
