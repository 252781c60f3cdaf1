using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// The strip of thumbnails under the picture: filled once the pictures have loaded, it starts the last picture
/// played (or the first free one), slides away while the player zooms in and redraws on every level event.
/// </summary>
public sealed class LevelListController : Component
{
    public Func<Transform, LevelListItem>? levelListItemTemplate;
    public RectTransform? levelListContainer;
    public ScrollRect? levelListScrollRect;
    public PictureScrollArea? pictureScrollArea;
    /// <summary>The strip's own rectangle, slid down out of sight while zoomed in.</summary>
    public RectTransform? strip;
    public float hiddenDrop = 420f;
    public Vector2 itemSize = new(200f, 200f);
    RecyclableListHandler<LevelData>? levelListHandler;
    bool isZoomingIn;
    /// <summary>The strip's height when shown.</summary>
    public float shownY;

    /// <summary>The thumbnails that hold a picture now, in strip order.</summary>
    public IReadOnlyList<LevelListItem> Items => levelListHandler is null ? Array.Empty<LevelListItem>()
        : levelListHandler.Placeholders.Where(p => p.gameObject.activeSelf && p.childCount == 1).Select(p => p.GetChild(0).GetComponent<LevelListItem>()!).ToList();
    public bool Hidden => isZoomingIn;

    protected override void Awake()
    {
        if (pictureScrollArea is not null) pictureScrollArea.OnZoom += OnPictureZoom;
    }

    protected override void Start()
    {
        if (LoadManager.Exists() && LoadManager.Instance!.LevelsLoaded) SetupLibraryList();
        else if (LoadManager.Exists()) LoadManager.Instance!.OnLevelsLoaded.AddListener(SetupLibraryList);
        if (!GameEventManager.Exists()) return;
        var bus = GameEventManager.Instance!;
        foreach (var id in Events) bus.RegisterEventHandler(id, OnLevelGameEvent);
    }

    static readonly string[] Events =
    {
        GameEventManager.LevelPlayedEvent, GameEventManager.LevelCompletedEvent,
        GameEventManager.LevelProgressDeletedEvent, GameEventManager.LevelUnlockedEvent,
    };

    protected override void OnDestroy()
    {
        if (pictureScrollArea is not null) pictureScrollArea.OnZoom -= OnPictureZoom;
        if (!GameEventManager.Exists()) return;
        foreach (var id in Events) GameEventManager.Instance!.UnRegisterEventHandler(id, OnLevelGameEvent);
    }

    public void SetupLibraryList()
    {
        if (!this) return;
        var levels = LoadManager.Instance!.AllLevels;
        if (levelListHandler is not null)
        {
            levelListHandler.UpdateDataObjects(levels);
            OnShowing();
            return;
        }
        levelListHandler = new RecyclableListHandler<LevelData>(levels, p => levelListItemTemplate!(p), itemSize, levelListContainer!, levelListScrollRect!);
        levelListHandler.OnListItemClicked = GameManager.Instance!.LevelSelected;
        levelListHandler.Setup();
        var start = StartLevel(levels);
        if (start is not null) GameManager.Instance!.StartLevel(start);
        if (levelListScrollRect is not null) levelListScrollRect.normalizedPosition = Vector2.Zero;
        OnShowing();
    }

    /// <summary>
    /// The stored picture (by id, then by its last path part), else the first free one; with every picture locked
    /// the first one, so play always starts somewhere.
    /// </summary>
    public static LevelData? StartLevel(IReadOnlyList<LevelData> levels)
    {
        if (levels.Count == 0) return null;
        if (PlayerPrefs.HasKey(GameManager.KeyLevelSelected))
        {
            string stored = PlayerPrefs.GetString(GameManager.KeyLevelSelected, "");
            var found = levels.FirstOrDefault(l => string.Equals(l.id, stored, StringComparison.Ordinal));
            if (found is null)
            {
                string cut = stored.LastIndexOf('/') is int i and >= 0 ? stored[(i + 1)..] : stored;
                found = levels.FirstOrDefault(l => string.Equals(l.id, cut, StringComparison.Ordinal));
            }
            if (found is not null) return found;
        }
        return levels.FirstOrDefault(l => !l.locked) ?? levels[0];
    }

    public void OnShowing() => levelListHandler?.Refresh();

    public void OnPictureZoom(Vector2 scale, bool zoomedIn)
    {
        if (zoomedIn == isZoomingIn) return;
        isZoomingIn = zoomedIn;
        if (strip is null) return;
        DOTween.Kill(strip);
        strip.DOAnchorPosY(zoomedIn ? shownY - hiddenDrop : shownY, 0.3f).SetEase(Ease.OutCubic).SetTarget(strip);
    }

    void OnLevelGameEvent(string eventId, object[] data) => OnShowing();
}
