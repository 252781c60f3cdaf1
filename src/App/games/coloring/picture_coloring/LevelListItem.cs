/*
 * Shows one picture in a list cell that is reused for others. Setup binds the cell and draws the
 * thumbnail, Refresh redoes that only when the picture has changed, and Removed unbinds it. The
 * stored level id ties these together: events and the playing marker are matched against it, so a
 * cell reacts only to the picture it holds.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>A thumbnail of the strip: the picture as coloured so far, a lock, a tick and a marker on the one being played.</summary>
public sealed class LevelListItem : RecyclableListItem<LevelData>
{
    public PictureCreator? pictureCreator;
    public GameObject? completedIndicator, lockedIndicator, playingIndicator;
    string levelId = "";

    public string LevelId => levelId;

    protected override void Awake() => playingIndicator?.SetActive(false);

    protected override void Start()
    {
        base.Start();
        if (!GameEventManager.Exists()) return;
        var bus = GameEventManager.Instance!;
        bus.RegisterEventHandler(GameEventManager.LevelUnlockedEvent, OnLevelUpdated);
        bus.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelUpdated);
        bus.RegisterEventHandler(GameEventManager.LevelCompletedEvent, OnLevelUpdated);
    }

    protected override void OnDestroy()
    {
        if (!GameEventManager.Exists()) return;
        var bus = GameEventManager.Instance!;
        bus.UnRegisterEventHandler(GameEventManager.LevelUnlockedEvent, OnLevelUpdated);
        bus.UnRegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelUpdated);
        bus.UnRegisterEventHandler(GameEventManager.LevelCompletedEvent, OnLevelUpdated);
    }

    static GameManager? Game => GameManager.Exists() ? GameManager.Instance : null;

    public override void Setup(LevelData level)
    {
        Removed();
        UpdateBadges(level);
        levelId = level.id;
        var file = level.LevelFileData;
        if (file is null || pictureCreator is null) return;
        var parent = (RectTransform)pictureCreator.transform.parent!;
        // The image keeps its pixel size and is shrunk by scale to fit its parent, but never
        // enlarged. A 1000 by 800 picture in a 200 by 200 parent gives 0.2 and 0.25, so it is
        // drawn at 0.2, as 200 by 160.
        float s = MathF.Min(MathF.Min(parent.rect.width / file.imageWidth, parent.rect.height / file.imageHeight), 1f);
        pictureCreator.RectT.sizeDelta = new Vector2(file.imageWidth, file.imageHeight);
        pictureCreator.RectT.localScale = new Vector3(s, s, 1f);
        pictureCreator.Setup(level.id, null, 2, thumbnail: true);
    }

    void UpdateBadges(LevelData level)
    {
        var record = level.LevelSaveData;
        bool locked = level.locked && !record.isUnlocked;
        completedIndicator?.SetActive(record.isCompleted);
        lockedIndicator?.SetActive(locked);
    }

    public override void Refresh(LevelData level)
    {
        SetPlaying();
        // The same picture needs only its badges and images redrawn, which spares a full Setup.
        if (level.id != levelId) { Setup(level); return; }
        UpdateBadges(level);
        pictureCreator?.RefreshImages();
    }

    void SetPlaying() => playingIndicator?.SetActive(Game?.ActiveLevelData?.id is { } id && id == levelId);

    public override void Removed() => levelId = "";

    void OnLevelUpdated(string eventId, object[] data)
    {
        SetPlaying();
        // The load-finished event carries a success flag instead of a picture, so the cast gives
        // null there and only the active picture's cell updates its badges. The unlocked and
        // completed events carry the picture itself, which also reaches cells that are not active.
        var level = Game?.ActiveLevelData is { } a && a.id == levelId ? a : data.Length > 0 ? data[0] as LevelData : null;
        if (level is not null && level.id == levelId) UpdateBadges(level);
    }
}
