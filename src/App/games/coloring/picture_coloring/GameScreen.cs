/*
 * Connects the picture, the palette and the two panels to the game's events and the player's taps.
 * A load-finished event sets up the palette first, then the picture with the colour the palette
 * settled on. After that OnPixelClicked hands each tap to GameManager.TryColorRegion and, on
 * success, updates palette, picture and sound. ShowFinished and ResetUI are opposites that swap
 * the gameplay and completion panels, and each successful load passes through ResetUI.
 */
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>
/// The play screen: sets the picture and the palette up for the active picture, turns taps on the picture into
/// colouring attempts with the selected colour, offers the advert-paid hint and fades to the completion panel.
/// </summary>
public sealed class GameScreen : Component
{
    public const string KeyColorSelected = "PictureColoring_ColorSelected";
    public const float CompleteFade = 0.5f;

    public PictureArea? pictureArea;
    public ColorList? colorList;
    public GameObject? levelLoadingIndicator;
    public CanvasGroup? gameplayUI, levelCompleteUI;
    public TapRipple? ripple;
    /// <summary>
    /// Turns true on the first successful load and stays so. Only that load restores the stored
    /// colour; later pictures ask the palette for colour 0.
    /// </summary>
    public bool FirstLoaded { get; private set; }
    public event Action? OnLevelFinished;

    static GameManager? Game => GameManager.Exists() ? GameManager.Instance : null;
    static AdsTriggerManager? Ads => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;

    /// <summary>
    /// The picture stays hidden until a load-finished event shows it.
    /// </summary>
    protected override void Awake() => pictureArea?.gameObject.SetActive(false);

    protected override void Start()
    {
        if (GameEventManager.Exists())
        {
            GameEventManager.Instance!.RegisterEventHandler(GameEventManager.LevelLoadingEvent, OnLevelLoading);
            GameEventManager.Instance!.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelLoadFinished);
        }
        pictureArea!.Initialize();
        colorList!.Initialize();
        pictureArea.OnPixelClicked = OnPixelClicked;
        colorList.OnColorSelected += OnColorSelected;
        // Both panels are kept active and are shown or hidden through alpha and input flags, so
        // ResetUI has to follow to hide the completion panel.
        gameplayUI?.gameObject.SetActive(true);
        levelCompleteUI?.gameObject.SetActive(true);
        ResetUI();
    }

    public void OnLevelLoading(string eventId, object[] data)
    {
        levelLoadingIndicator?.SetActive(true);
        pictureArea?.Clear();
        colorList?.Clear();
        ResetUI();
    }

    public void OnLevelLoadFinished(string eventId, object[] data)
    {
        pictureArea!.gameObject.SetActive(true);
        levelLoadingIndicator?.SetActive(false);
        // GameManager sends the success flag as the first item. On failure the loading indicator
        // is already off, but the palette, the picture and the stored colour are left alone.
        if (data.Length == 0 || data[0] is not true) return;
        int selected = !FirstLoaded && PlayerPrefs.HasKey(KeyColorSelected) ? PlayerPrefs.GetInt(KeyColorSelected, 0) : 0;
        FirstLoaded = true;
        colorList!.Setup(selected);
        // the palette moves a finished or unknown colour on to the first unfinished one
        selected = colorList.SelectedColorIndex;
        pictureArea.Setup(selected);
        PlayerPrefs.SetInt(KeyColorSelected, selected);
        // This has to come before the check for a finished picture, or it would undo ShowFinished.
        ResetUI();
        // a picture finished on an earlier visit opens as it was left: whole, with the way on to the next one
        var level = Game?.ActiveLevelData;
        // The file is tested first because AllRegionsColored logs an error without one.
        if (level is not null && level.LevelFileData is not null && level.AllRegionsColored()) ShowFinished(0f);
    }

    /// <summary>
    /// Input moves to the completion panel at once, even while the fade runs, so taps cannot reach
    /// controls that are disappearing. Each fade is targeted at its panel so that ResetUI can kill
    /// it; a fade of 0 sets the alpha directly.
    /// </summary>
    void ShowFinished(float fade)
    {
        pictureArea!.NotifyLevelCompleted();
        if (gameplayUI is not null)
        {
            gameplayUI.interactable = false; gameplayUI.blocksRaycasts = false;
            if (fade > 0f) gameplayUI.DOFade(0f, fade).SetEase(Ease.OutCubic).SetTarget(gameplayUI); else gameplayUI.alpha = 0f;
        }
        if (levelCompleteUI is not null)
        {
            levelCompleteUI.interactable = true; levelCompleteUI.blocksRaycasts = true;
            if (fade > 0f) levelCompleteUI.DOFade(1f, fade).SetEase(Ease.OutCubic).SetTarget(levelCompleteUI); else levelCompleteUI.alpha = 1f;
        }
    }

    void ResetUI()
    {
        // A running fade is killed before the alpha is set, or it would carry on and hide the
        // controls of the picture just opened.
        if (gameplayUI is not null) { DOTween.Kill(gameplayUI); gameplayUI.interactable = true; gameplayUI.blocksRaycasts = true; gameplayUI.alpha = 1f; }
        if (levelCompleteUI is not null) { DOTween.Kill(levelCompleteUI); levelCompleteUI.interactable = false; levelCompleteUI.blocksRaycasts = false; levelCompleteUI.alpha = 0f; }
    }

    public void OnColorSelected(int index)
    {
        pictureArea?.Creator?.SetSelectedColor(index);
        PlayerPrefs.SetInt(KeyColorSelected, index);
    }

    public void OnPixelClicked(int x, int y)
    {
        var game = Game;
        if (game?.ActiveLevelData is null || colorList is null) return;
        if (!game.TryColorRegion(x, y, colorList.SelectedColorIndex, out bool completed))
        {
            // an uncoloured region of another colour: the chosen swatch shakes its head, nothing else changes
            var other = game.GetRegionAt(x, y);
            // A tap outside the regions, on a region with a negative colour index or on one
            // already coloured gets no response. The index checks protect the Items lookup when no
            // valid colour is selected.
            if (other is { colorIndex: >= 0 } && !game.GetLevelSaveData(game.ActiveLevelData.id).coloredRegions.Contains(other.id)
                && colorList.SelectedColorIndex >= 0 && colorList.SelectedColorIndex < colorList.Items.Count)
                colorList.Items[colorList.SelectedColorIndex].Nudge();
            return;
        }
        var file = game.ActiveLevelData.LevelFileData;
        // After a success the selected index equals the region's own colour index. The ripple is
        // left out when the pixel yields no screen position.
        if (ripple is not null && file is not null && pictureArea!.PixelToScreen(x, y) is { } at)
            ripple.Play(at, file.colors[colorList.SelectedColorIndex]);
        // Runs only after TryColorRegion has recorded the region, so the progress the palette
        // checks already includes it.
        colorList.CheckCompleted(colorList.SelectedColorIndex, true);
        pictureArea!.NotifyRegionColored();
        if (completed)
        {
            LevelCompleted();
            PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.LevelCompleted);
        }
        else PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.ColorRegion);
    }

    void LevelCompleted()
    {
        if (Game?.ActiveLevelData is null) return;
        ShowFinished(CompleteFade);
        OnLevelFinished?.Invoke();
    }

    public void OnHintButtonClicked()
    {
        if (Ads is { waitingForInput: true }) return;
        var level = Game?.ActiveLevelData;
        if (level is null || colorList is null) return;
        // Chosen before the advert, so a colour with nothing left, which gives -1, costs the
        // player no advert. The result is a position in the regions list: if the open regions of
        // this colour have number sizes 14 and 9 at positions 2 and 5, it is 5.
        int r = level.GetSmallestUncoloredRegion(colorList.SelectedColorIndex);
        if (r < 0) return;
        var ads = Ads;
        // With no advert manager the hint is free.
        if (ads is null) { ShowHint(level, r); return; }
        ads.ShowRewardedAds(() => { if (this) ShowHint(level, r); }, null, "Reward", true);
    }

    /// <summary>
    /// Only the upper bound is tested, so a caller must pass a non-negative index, as
    /// OnHintButtonClicked does by stopping at -1. The file is read anew here rather than carried
    /// across the advert.
    /// </summary>
    void ShowHint(LevelData level, int regionIndex)
    {
        HintButton.Instance?.ResetHintFocus();
        var file = level.LevelFileData;
        if (file is null || regionIndex >= file.regions.Count) return;
        pictureArea!.ZoomInOnRegion(file.regions[regionIndex]);
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Hint);
        HintShown?.Invoke(file.regions[regionIndex]);
    }

    /// <summary>Raised when a hint zooms onto a region (the screen's marker flies to it).</summary>
    public event Action<Region>? HintShown;

    protected override void OnDestroy()
    {
        if (!GameEventManager.Exists()) return;
        GameEventManager.Instance!.UnRegisterEventHandler(GameEventManager.LevelLoadingEvent, OnLevelLoading);
        GameEventManager.Instance!.UnRegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelLoadFinished);
    }
}
