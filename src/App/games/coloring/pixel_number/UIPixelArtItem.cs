using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>One picture in the strip: its thumbnail (as far as it is painted), a tick when done, a badge while locked.</summary>
public sealed class UIPixelArtItem : Component
{
    public Image? imageModel;
    public GameObject? imageCheck;
    public Image? imageSelected;
    public GameObject? imageAds;
    public Button? buttonClick;
    public UIMainMenu? mainMenu;
    public string id = "";
    Texture2D? _ownThumb;

    public bool IsCompleteImage { set => imageCheck?.SetActive(value); }
    public bool IsAdsFree { set => imageAds?.SetActive(!value); }
    public bool CompleteShown => imageCheck?.activeSelf ?? false;
    public bool AdBadgeShown => imageAds?.activeSelf ?? false;
    public bool IsSelected => imageSelected is not null && imageSelected.color.a > 0.5f;

    static XepHinhSo Core => XepHinhSo.Instance!;

    protected override void Awake() => buttonClick?.onClick.AddListener(OnButtonClicked);

    /// <summary>Shows a thumbnail; a progress picture made for this item is freed when the next one replaces it.</summary>
    public void SetImage(Texture2D texture, bool owned)
    {
        if (_ownThumb is not null && _ownThumb != texture) Destroy(_ownThumb);
        _ownThumb = owned ? texture : null;
        if (imageModel is not null) imageModel.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0f, 1f));
    }

    public void Selected(bool isSelected)
    {
        if (imageSelected is null) return;
        var c = imageSelected.color;
        imageSelected.color = new Color(c.r, c.g, c.b, isSelected ? 1f : 0f);
    }

    public void OnButtonClicked()
    {
        Core.PlayClickSound();
        if (mainMenu is null || mainMenu.pixelArtItemSelected == this) return;
        if (AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput) return;
        int index = Core.IndexOf(id);
        if (Core.IsUnlockedAt(index)) OnWatchAdsFinished(index);
        else AdsTriggerManager.Instance?.ShowRewardedAds(() => OnWatchAdsFinished(index), null, "Reward", true);
    }

    public void OnWatchAdsFinished(int index)
    {
        if (!Core.HasSaveData(id)) { LoadPixelData(index); return; }
        mainMenu?.ShowSaveLoadPanel(id, imageModel?.sprite, replay =>
        {
            Core.hasReloadTexture2D = replay;
            LoadPixelData(index);
        });
    }

    public void LoadPixelData(int index)
    {
        Core.Unlock(index);
        Core.SetAdsData();
        IsAdsFree = true;
        mainMenu?.pixelArtItemSelected?.Selected(false);
        Selected(true);
        if (mainMenu is not null) mainMenu.pixelArtItemSelected = this;
        mainMenu?.OnLoadPixelColorScene(id);
    }

    protected override void OnDestroy()
    {
        if (_ownThumb is not null) Destroy(_ownThumb);
    }
}
