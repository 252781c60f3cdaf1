using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>The panel offered for a picture with saved progress: continue it, or start it again.</summary>
public sealed class UISaveLoadPixelNumber : Component
{
    static UISaveLoadPixelNumber() => FrameHooks.Reset.Add(() => Instance = null);
    public static UISaveLoadPixelNumber? Instance;

    public Image? imageAva;
    public Button? buttonPlay, buttonReplay;
    public UIMainMenu? mainMenu;
    public string id = "";
    bool _wired;

    protected override void Awake()
    {
        Instance = this;
        Wire();
    }

    void Wire()
    {
        if (_wired) return;
        _wired = true;
        buttonPlay?.onClick.AddListener(OnButtonPlayClicked);
        buttonReplay?.onClick.AddListener(OnButtonReplayClicked);
    }

    protected override void OnDestroy() { if (Instance == this) Instance = null; }

    public void SetAvaImage(Sprite? sprite, string pictureId)
    {
        id = pictureId;
        if (imageAva is not null) imageAva.sprite = sprite;
        var rec = XepHinhSo.Instance?.UserData.pixelNumberDatas.FirstOrDefault(d => d.id == pictureId);
        if (rec is not null) buttonPlay?.gameObject.SetActive(!rec.isPaited);
    }

    public void OnButtonPlayClicked()
    {
        XepHinhSo.Instance?.PlayClickSound();
        mainMenu?.onSaveLoadCallBack?.Invoke(false);
        Hide();
    }

    public void OnButtonReplayClicked()
    {
        XepHinhSo.Instance?.PlayClickSound();
        XepHinhSo.Instance?.RePlayPixelArt(id);
        mainMenu?.onSaveLoadCallBack?.Invoke(true);
        Hide();
    }

    public void Show()
    {
        Wire();
        gameObject.SetActive(true);
        var card = transform.childCount > 1 ? transform.GetChild(1) : transform;
        card.DOKill();
        card.localScale = Vector3.One * 0.6f;
        card.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    void Hide() => gameObject.SetActive(false);
}
