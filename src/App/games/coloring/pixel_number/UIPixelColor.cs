using Engine.UI;
using Vantor;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The painting screen's HUD: the palette with its progress rings, the paint, hint and bomb boosters with
/// their counts (or "Ad" when spent), the zoom buttons, the home button and the completion celebration.
/// </summary>
public sealed partial class UIPixelColor : Component
{
    public const string AdLabel = "Ad";
    static UIPixelColor() => FrameHooks.Reset.Add(() => Instance = null);
    public static UIPixelColor? Instance;

    public GameObject? colorItemTemplate;
    public Vantor.Kit.ConfettiBurst? partical;
    public RectTransform? content;
    public ScrollRect? scrollRect;
    public Sprite[] bombSprites = Array.Empty<Sprite>();
    public Image? imageBomb;
    public Text? textBombCount, textHintCount, textPaintCount;
    public Button? buttonZoomIn, buttonZoomOut;
    public Image? buttonBombImage;
    public RectTransform? contentColorList, contentGroupButton, tutorialGroup;
    public Button? buttonZoom;
    public readonly SortedDictionary<int, UIColorItem> colorItemDic = new();
    public UIColorItem? colorItemSelected;
    public bool hasBomb;
    public RectTransform? buttonHome;
    /// <summary>Shown over the picture when it is finished (its name and a word of praise).</summary>
    public GameObject? winBanner;
    public Text? winTitle;
    /// <summary>The name of the picture being coloured, at the top of the screen.</summary>
    public Text? pictureTitle;

    /// <summary>The intro and outro of the HUD panels, as the animator would play them.</summary>
    public int introCount, outroCount;
    public float itemSpacing = 164f;

    static XepHinhSo? Core => XepHinhSo.Instance;
    static bool Waiting => AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput;

    protected override void Awake()
    {
        Instance = this;
        XepHinhSo.onLoadUIColorItem += OnLoadUIColorItem;
        XepHinhSo.onUnlockPiece += OnUnlockPiece;
        buttonZoomIn?.gameObject.SetActive(false);
        buttonZoomOut?.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        XepHinhSo.onLoadUIColorItem -= OnLoadUIColorItem;
        XepHinhSo.onUnlockPiece -= OnUnlockPiece;
        if (Instance == this) Instance = null;
    }

    public void OnLoadUIColorItem(List<Color> colors)
    {
        if (content is not null) content.anchoredPosition = new Vector2(0f, content.anchoredPosition.Y);
        partical?.Stop();
        winBanner?.SetActive(false);
        if (pictureTitle is not null) pictureTitle.text = Core?.Entry(Core.CurrentId)?.title ?? "";
        foreach (var item in colorItemDic.Values) if (item) Destroy(item.gameObject);
        colorItemDic.Clear();
        colorItemSelected = null;
        if (colorItemTemplate is null || content is null) return;
        for (int k = 0; k < colors.Count; k++)
        {
            var go = Instantiate(colorItemTemplate, content);
            go.name = "Colour " + (k + 1);
            go.SetActive(true);
            var item = go.GetComponent<UIColorItem>()!;
            item.parent = this;
            colorItemDic[k] = item;
            item.SetBackGroundColor(colors[k]);
            item.SetNumberText(k);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        }
        if (Core is { } core)
        {
            foreach (int number in core.Numbers)
            {
                if (!colorItemDic.TryGetValue(number, out var item)) continue;
                item.SetCountNumber(core.Progress(number).painted, false);
                if (item.isPainted) item.gameObject.SetActive(false);
            }
        }
        Relayout(false);
        var first = colorItemDic.Values.FirstOrDefault(i => i.gameObject.activeSelf);
        if (first is not null)
        {
            colorItemSelected = first;
            first.Selected(true);
            if (Core is not null)
            {
                Core.numberSelected = first.number;
                if (XepHinhSo.hasModel3D) Core.HightLightPiecesColor(first.number);
            }
            introCount++;
            PlayIntro();
        }
        UpdateUI();
    }

    public void OnUnlockPiece(int number, string pieceId)
    {
        var core = Core;
        if (core is null || !core.HasNumber(number)) return;
        if (colorItemDic.TryGetValue(number, out var item)) item.SetCountNumber(core.Progress(number).painted, true);
        CheckAllColorPainted();
        if (TutorialController.Present)
        {
            // the piece that ends the tap step must not count for the hold-and-drag step
            TutorialController.Intances!.LongTabNumber();
            TutorialController.Intances!.TabNumber();
        }
    }

    public void UpdateUI()
    {
        var d = Core?.UserData;
        if (d is null) return;
        SetCount(textPaintCount, d.paintCount);
        SetCount(textHintCount, d.hintCount);
        SetCount(textBombCount, d.bombCount);
        bool pending = Core?.TutorialPending ?? false;
        contentColorList?.gameObject.SetActive(!pending);
        contentGroupButton?.gameObject.SetActive(!pending);
        buttonHome?.gameObject.SetActive(!pending || TutorialController.StartedBefore(Core!.keySaveData));
        tutorialGroup?.gameObject.SetActive(pending);
    }

    static void SetCount(Text? t, int count)
    {
        if (t is not null) t.text = count == 0 ? AdLabel : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void NextColorSelected() => StartCoroutine(SelectNext());

    // the finished swatch keeps its tick for a moment before it steps out of the palette
    IEnumerator SelectNext()
    {
        var old = colorItemSelected;
        var keys = colorItemDic.Keys.ToList();
        int at = old is null ? -1 : keys.IndexOf(old.number);
        UIColorItem? next = null;
        if (at >= 0)
            for (int i = at + 1; i < keys.Count && next is null; i++) if (!colorItemDic[keys[i]].isPainted) next = colorItemDic[keys[i]];
        next ??= colorItemDic.Values.FirstOrDefault(i => !i.isPainted);
        if (next is null) yield break;
        next.OnColorItemClicked(false);
        SnapTo(next);
        yield return new WaitForSeconds(0.5f);
        if (old is not null && old) old.gameObject.SetActive(false);
        Relayout(true);
    }

    /// <summary>The shown swatches stand side by side; finished ones leave no gap.</summary>
    void Relayout(bool animate)
    {
        if (content is null) return;
        int n = 0;
        foreach (var item in colorItemDic.Values)
        {
            if (!item || !item.gameObject.activeSelf) continue;
            var rt = (RectTransform)item.transform;
            var to = new Vector2(itemSpacing * (n + 0.5f) + 16f, 0f);
            DOTween.Kill(item);
            if (animate) DOTween.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, to, 0.3f).SetTarget(item);
            else rt.anchoredPosition = to;
            n++;
        }
        content.sizeDelta = new Vector2(itemSpacing * n + 32f, content.sizeDelta.Y);
    }

    public void OnColorItemClicked(UIColorItem item, bool isHandClick)
    {
        if (Waiting) return;
        if (isHandClick) Core?.PlayClickSound();
        if (TutorialController.Present && TutorialController.isTutorial)
        {
            if (item.number != TutorialController.Intances!.numberSelected) return;
            TutorialController.Intances.ChooseNumber();
        }
        colorItemSelected?.Selected(false);
        item.Selected(true);
        colorItemSelected = item;
        Core?.HightLightPiecesColor(item.number);
    }

    public void CheckAllColorPainted()
    {
        if (colorItemDic.Count == 0 || colorItemDic.Values.Any(i => !i.isPainted)) return;
        TimeCounter.Instace?.EndCountTime("Complete");
        Core?.SavePixelArtData();
        if (CameraController2D.Instance is { } cam && cam.gameObject.activeInHierarchy) cam.BackToRootPoint();
        if (CameraController3D.Instance is { } cam3 && cam3.gameObject.activeInHierarchy)
        {
            cam3.BackToRootPoint();
            Core?.model3DRotaion?.Celebrate();
        }
        partical?.gameObject.SetActive(true);
        partical?.Play();
        ShowWinBanner();
        UIMainMenu.Instance?.LoadData();
        outroCount++;
        PlayOutro();
        Core?.PlayWinSound();
    }
}
