namespace Vantor.Games.ColorPages;

/// <summary>
/// The game's controller: walks through the pages, keeps the saved page index, pairs each page's displayed areas
/// with their capture copy, and drives the brush and the overshoot lines.
/// </summary>
public sealed partial class BrushColorController : Component
{
    public static BrushColorController? Instance;
    static BrushColorController() => FrameHooks.Reset.Add(() => Instance = null);

    public ColorDraw[] colorDrawList = Array.Empty<ColorDraw>();
    public Vector3 centerPoint = new(PageSpace.Centre, 0f);
    public Transform? content;
    public Camera? mainCam;
    public PageView? view;
    public ColorPageItem? rootPageItem, capturePageItem;
    public readonly Dictionary<string, (ColorPageItem root, ColorPageItem capture)> pagesItemDic = new();
    public int curPaint = -1;
    public string key = "color_page_level";
    /// <summary>Seconds between the scene opening and the first page.</summary>
    public float startDelay = 0.2f;
    ColorDraw? _colorDraw;

    public ColorDraw? CurrentColorDraw => _colorDraw;
    public int LEVEL => curPaint + 1;

    protected override void Awake()
    {
        Instance = this;
        mainCam = Camera.main;
    }

    protected override void OnDestroy()
    {
        StopDrawLineSound();
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartCoroutine(StartSequence());

    System.Collections.IEnumerator StartSequence()
    {
        PauseBrush();
        if (PlayerPrefs.HasKey(key)) curPaint = PlayerPrefs.GetInt(key, -1);
        yield return new WaitForSeconds(startDelay);
        if (colorDrawList.Length == 0) { Debug.LogError("[ColorPages] there is no page to colour"); yield break; }
        NextPaint();
    }

    /// <summary>Saves the index of the page being left and enters the next one (the first after the last).</summary>
    public void NextPaint()
    {
        if (colorDrawList.Length == 0) return;
        // kept as the app always did: stored without a flush, so a crash may reopen the page before
        PlayerPrefs.SetInt(key, curPaint);
        // a corrupted negative index would otherwise point before the first page
        curPaint = Math.Max(-1, curPaint) + 1;
        if (curPaint >= colorDrawList.Length) curPaint = 0;
        if (_colorDraw is not null)
        {
            ClearOutRenderTexture();
            _colorDraw.ColorPlaneActive = false;
            _colorDraw.gameObject.SetActive(false);
        }
        if (capturePageItem is not null) capturePageItem.gameObject.SetActive(false);
        _colorDraw = colorDrawList[curPaint];
        _colorDraw.gameObject.SetActive(true);
        _colorDraw.InitPoints();
        PrepareMoreLine();
        UIColorPage.Instance?.SetIconImage(_colorDraw.icon);
        UIColorPage.Instance?.SetLevel(LEVEL);
        PutBrushAway();
        if (PenLineController.Instance is { } pen)
        {
            pen.colorDraw = _colorDraw;
            pen.DetectFirstLine(true);
        }
    }

    /// <summary>Starts the current page again from its first stroke.</summary>
    public void ReplayPage()
    {
        if (_colorDraw is not null)
        {
            ClearOutRenderTexture();
            _colorDraw.curLine = 0;
            _colorDraw.ColorPlaneActive = false;
        }
        ResetLineMores();
        rootPageItem?.Initialized();
        capturePageItem?.Initialized();
        PutBrushAway();
        if (PenLineController.Instance is { } pen && _colorDraw is not null)
        {
            pen.colorDraw = _colorDraw;
            pen.DetectFirstLine(true);
        }
    }

    public void ResetPage()
    {
        ClearOutRenderTexture();
        rootPageItem?.Initialized();
        capturePageItem?.Initialized();
    }

    /// <summary>Wipes the wet paint.</summary>
    public void ClearOutRenderTexture() => view?.paint?.Clear();

    /// <summary>Finds or makes the area pair of a page's area object and makes it current.</summary>
    public void GenerateColorPages(GameObject objectGenerate)
    {
        if (pagesItemDic.TryGetValue(objectGenerate.name, out var pair))
        {
            (rootPageItem, capturePageItem) = pair;
            rootPageItem.gameObject.SetActive(true);
            capturePageItem.gameObject.SetActive(true);
            return;
        }
        var root = objectGenerate.GetComponent<ColorPageItem>()!;
        var copyGo = new GameObject(objectGenerate.name + " Capture");
        copyGo.transform.SetParent(content, false);
        copyGo.SetActive(false);
        var copy = copyGo.AddComponent<ColorPageItem>();
        copy.owner = root.owner;
        copy.view = root.view;
        copy.isRootPages = false;
        copyGo.SetActive(true);
        copy.Initialized();
        pagesItemDic[objectGenerate.name] = (root, copy);
        rootPageItem = root;
        capturePageItem = copy;
    }

    public void ShowHideLayers() => rootPageItem?.ShowHideLayers();
    public void CheckFirstPage() { if (rootPageItem is not null) rootPageItem.currentPage = 0; }
}
