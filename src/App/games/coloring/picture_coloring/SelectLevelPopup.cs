/*
 * Shows one level at a time, taken from the first item of the popup's data, and holds it until the
 * popup hides. Showing picks the buttons and then tries the preview, which is skipped while the
 * level has no file data. A later successful load report for the same level tries the preview
 * again.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>The "level_selected" popup: a preview of a started picture with continue and restart.</summary>
public sealed class SelectLevelPopup : Popup
{
    public const string PopupId = "level_selected";
    public const string ContinueAction = "continue", RestartAction = "restart";

    public RectTransform? pictureContainer;
    public PictureCreator? pictureCreator;
    public GameObject? loadingIndicator;
    public float containerSize = 560f;
    public Button? continueButton, restartButton;
    LevelData? levelData;

    public LevelData? Shown => levelData;

    /// <summary>
    /// A true second item hides both buttons. Otherwise a completed picture offers restart alone,
    /// and an unfinished one offers both buttons only if the game manager exists and reports the
    /// level as playing.
    /// </summary>
    protected override void OnShowing(object[]? data)
    {
        levelData = data is { Length: > 0 } ? data[0] as LevelData : null;
        bool hideBoth = data is { Length: > 1 } && data[1] is true;
        if (levelData is null) return;
        var record = levelData.LevelSaveData;
        bool progress = GameManager.Exists() && GameManager.Instance!.IsLevelPlaying(levelData.id);
        if (hideBoth) { Show(continueButton, false); Show(restartButton, false); }
        else if (record.isCompleted) { Show(continueButton, false); Show(restartButton, true); }
        else { Show(continueButton, progress); Show(restartButton, progress); }
        SetThumbnailImage();
    }

    static void Show(Button? b, bool on) { if (b is not null) b.gameObject.SetActive(on); }

    public void SetThumbnailImage()
    {
        var file = levelData?.LevelFileData;
        if (file is null || pictureContainer is null || pictureCreator is null) return;
        float w = file.imageWidth, h = file.imageHeight;
        // The longer side gets containerSize and the other keeps the proportion: 800 by 400 gives
        // 560 by 280, hence a scale of 0.7 below. The cap of 1 keeps small pictures from being
        // enlarged.
        pictureContainer.sizeDelta = h > w ? new Vector2(containerSize * w / h, containerSize)
            : w > h ? new Vector2(containerSize, containerSize * h / w) : new Vector2(containerSize, containerSize);
        var pic = pictureCreator.RectT;
        pic.sizeDelta = new Vector2(w, h);
        float s = MathF.Min(MathF.Min(pictureContainer.sizeDelta.X / w, pictureContainer.sizeDelta.Y / h), 1f);
        pic.localScale = new Vector3(s, s, 1f);
        pictureCreator.Setup(levelData!.id, null, 2);
        loadingIndicator?.SetActive(false);
    }

    public void OnLoadManagerFinished(string levelId, bool success)
    {
        // Reports for another level, or arriving after hiding has cleared levelData, are ignored.
        if (!success || levelData is null || levelData.id != levelId) return;
        loadingIndicator?.SetActive(false);
        SetThumbnailImage();
    }

    protected override void OnHiding(bool cancelled)
    {
        base.OnHiding(cancelled);
        levelData = null;
    }
}
