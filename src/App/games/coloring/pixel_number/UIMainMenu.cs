using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The strip of pictures along the bottom: one item per saved record, the last picture highlighted and
/// loaded at start, locked ones opened by a rewarded advert, started ones offered to continue or replay.
/// </summary>
public sealed class UIMainMenu : Component
{
    static UIMainMenu() => FrameHooks.Reset.Add(() => Instance = null);
    public static UIMainMenu? Instance;

    public RectTransform? group;
    public GameObject? pixelArtItemTemplate;
    public RectTransform? content;
    public ScrollRect? scrollRect;
    public UISaveLoadPixelNumber? uISaveLoadPixelNumber;
    public RectTransform? loadingBar;
    public readonly List<UIPixelArtItem> uIPixelArtItems = new();
    public UIPixelArtItem? pixelArtItemSelected;
    public Action<bool>? onSaveLoadCallBack;
    public CanvasGroup? fade;
    public float itemWidth = 200f;
    public bool Shown { get; private set; } = true;
    float _culledAt = float.NaN;

    static XepHinhSo Core => XepHinhSo.Instance!;

    protected override void Awake()
    {
        Instance = this;
        XepHinhSo.onTextureSaved += OnTextureSaved;
        XepHinhSo.onLoadUIColorItem += OnLoadUIColorItem;
    }

    protected override void OnDestroy()
    {
        XepHinhSo.onTextureSaved -= OnTextureSaved;
        XepHinhSo.onLoadUIColorItem -= OnLoadUIColorItem;
        if (Instance == this) Instance = null;
    }

    public void InitData(PixelNumberGame userDatas) => StartCoroutine(Build(userDatas));

    IEnumerator Build(PixelNumberGame userDatas)
    {
        string last = Core.GetSelectedId();
        int selected = 0;
        var records = userDatas.pixelNumberDatas;
        for (int i = 0; i < records.Count; i++)
        {
            var rec = records[i];
            var go = Instantiate(pixelArtItemTemplate!, content!);
            go.name = "Picture " + rec.id;
            go.SetActive(true);
            var item = go.GetComponent<UIPixelArtItem>()!;
            item.id = rec.id;
            item.IsAdsFree = Core.IsUnlockedAt(Core.IndexOf(rec.id));
            item.mainMenu = this;
            item.IsCompleteImage = rec.isPaited;
            SetThumb(item, rec.isPaited);
            item.Selected(false);
            ((RectTransform)go.transform).anchoredPosition = new Vector2(itemWidth * (i + 0.5f) + 20f, 0f);
            uIPixelArtItems.Add(item);
            // a locked picture is never the one shown (a stored choice can outlive its unlock)
            if (rec.id == last && Core.IsUnlockedAt(Core.IndexOf(rec.id))) selected = i;
        }
        if (content is not null) content.sizeDelta = new Vector2(records.Count * itemWidth + 40f, content.sizeDelta.Y);
        if (uIPixelArtItems.Count > 0)
        {
            pixelArtItemSelected = uIPixelArtItems[selected];
            pixelArtItemSelected.Selected(true);
            OnLoadPixelColorScene(pixelArtItemSelected.id);
        }
        group?.gameObject.SetActive(!Core.TutorialPending);
        yield return new WaitForSeconds(0.1f);
        if (scrollRect is null || uIPixelArtItems.Count == 0) yield break;
        scrollRect.horizontalNormalizedPosition = Math.Clamp((float)selected / uIPixelArtItems.Count, 0f, 1f);
    }

    void SetThumb(UIPixelArtItem item, bool completed)
    {
        var entry = Core.Entry(item.id);
        if (completed && entry?.spriteModel is not null) item.SetImage(entry.spriteModel.texture, false);
        else if (entry?.template3D is not null && entry.spriteModelGray is not null) item.SetImage(entry.spriteModelGray.texture, false);
        else item.SetImage(Core.GetTexture(item.id), true);
    }

    public Sprite? GetSprite(string pictureId, bool isModel)
    {
        var entry = Core.Entry(pictureId);
        if (isModel) return entry?.spriteModel;
        if (entry?.template3D is not null) return entry.spriteModelGray;
        var t = Core.GetTexture(pictureId);
        return Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0f, 1f));
    }

    PixelNumberGame? Stored()
    {
        PixelSaveText.TryRead(PlayerPrefs.GetString(Core.keySaveData, ""), out var doc, out _);
        return doc;
    }

    public void LoadData()
    {
        var doc = Stored();
        if (doc is null) return;
        for (int i = 0; i < doc.pixelNumberDatas.Count && i < uIPixelArtItems.Count; i++)
        {
            var rec = doc.pixelNumberDatas[i];
            var item = uIPixelArtItems[i];
            if (item.id != rec.id) continue;
            item.IsCompleteImage = rec.isPaited;
            SetThumb(item, rec.isPaited);
        }
    }

    public void OnTextureSaved(string pictureId)
    {
        var doc = Stored();
        if (doc is null) return;
        int at = doc.pixelNumberDatas.FindIndex(d => d.id == pictureId);
        if (at < 0 || at >= uIPixelArtItems.Count || uIPixelArtItems[at].id != pictureId) return;
        uIPixelArtItems[at].IsCompleteImage = doc.pixelNumberDatas[at].isPaited;
        SetThumb(uIPixelArtItems[at], doc.pixelNumberDatas[at].isPaited);
    }

    // only the items in sight (and one either side) stay live: a long strip costs no more than a short one
    protected override void Update()
    {
        if (content is null || scrollRect is null || uIPixelArtItems.Count == 0) return;
        float x = content.anchoredPosition.X;
        if (x == _culledAt) return;
        _culledAt = x;
        float view = ((RectTransform)scrollRect.transform).rect.width;
        for (int i = 0; i < uIPixelArtItems.Count; i++)
        {
            float at = itemWidth * (i + 0.5f) + 20f + x;
            bool inSight = at > -itemWidth * 1.5f && at < view + itemWidth * 1.5f;
            var go = uIPixelArtItems[i].gameObject;
            if (go.activeSelf != inSight) go.SetActive(inSight);
        }
    }

    public void OnLoadPixelColorScene(string pictureId)
    {
        if (AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput) return;
        loadingBar?.gameObject.SetActive(true);
        Core.LoadData(pictureId);
    }

    public void OnLoadUIColorItem(List<Color> colors) => loadingBar?.gameObject.SetActive(false);

    public void ShowSaveLoadPanel(string pictureId, Sprite? sprite, Action<bool> callback)
    {
        onSaveLoadCallBack = callback;
        uISaveLoadPixelNumber?.Show();
        uISaveLoadPixelNumber?.SetAvaImage(sprite, pictureId);
    }

    /// <summary>The strip slides away in the number view and back for the full view.</summary>
    public void Show(bool show)
    {
        if (Shown == show) return;
        Shown = show;
        if (fade is null) return;
        fade.blocksRaycasts = show;
        fade.interactable = show;
        DOTween.Kill(fade);
        DOTween.To(() => fade.alpha, v => fade.alpha = v, show ? 1f : 0f, 0.25f).SetTarget(fade);
    }
}
