using Engine.UI;
using Vantor.Kit;
using CaroType = Game_Caro.CaroItemData.CaroType;

namespace Game_Caro;

/// <summary>
/// The tic-tac-toe board against a bot: the player plays X, the bot answers with O a second later, a finished
/// game plays its sound, draws its winning line and the board clears a second after. Skins come from the item buttons.
/// </summary>
public sealed partial class CaroController : Component
{
    public const float BotThinkSeconds = 1f;
    public const float ClearDelaySeconds = 1f;
    public const float LineFillSeconds = 0.15f;

    static CaroController() => FrameHooks.Reset.Add(() => { Instance = null; canClicked = true; });

    public static CaroController? Instance;
    /// <summary>The player may place an X.</summary>
    public static bool canClicked = true;

    public List<CaroItem> caroItems = new();
    /// <summary>The mirror board on the turning page: it repeats every mark with the same look.</summary>
    public List<CaroItem> caroItemsTemp = new();
    public int center = 4;
    public int row = 3;
    public int centerBotClickPercent = 70;
    public bool botClickFirst;
    public RectTransform? lineBot, linePlayer;
    [NonSerialized] public Image? imageBotLine, imagePlayerLine;
    public Image? bgImage, frameImage;
    public ContentData[] allSkins = Array.Empty<ContentData>();
    public ContentButtonGenerator? contentButtonGenerator;
    public AudioClip? oSound, xSound, winSound, loseSound, drawSound, pageFlipSound;
    /// <summary>
    /// The painting of the first style's marks and lines, a part each (none when they are kept already), handed to
    /// workers once the board is up (none shows before the first mark).
    /// </summary>
    [NonSerialized] public Func<Action[]>? markParts;
    [NonSerialized] Action[]? _marksOwed;
    [NonSerialized] SideWork? _marksComing;
    /// <summary>Makes the board's sounds on a worker once the board is up (none is heard before the first mark).</summary>
    [NonSerialized] public Action? makeSounds;
    /// <summary>Hands the sounds <see cref="makeSounds"/> made to the board.</summary>
    [NonSerialized] public Action<CaroController>? takeSounds;
    [NonSerialized] bool _soundsOwed;
    [NonSerialized] SideWork? _soundsComing;
    /// <summary>The page-turning component of the scene; the board leaves it alone.</summary>
    public Component? autoFlip;

    /// <summary>Raised when a finished or fresh board is about to be wiped; true when it held marks.</summary>
    public event Action<bool>? BoardClearing;
    /// <summary>Raised when a game ends: the winner's type, or None for a draw.</summary>
    public event Action<CaroType>? GameEnded;
    /// <summary>Raised when the turn changes hands, after each mark and after a clear.</summary>
    public event Action? TurnChanged;

    [NonSerialized] readonly List<int> _found = new();
    [NonSerialized] Coroutine? _botTurn;

    public ContentData? CurrentSkin { get; private set; }
    public bool BotThinking => _botTurn is not null;

    protected override void Awake()
    {
        Instance = this;
        // made from the frame after the opening's, so the marks and the sounds take no worker or core from the frame the
        // game opens in (the board's first textures are made in it); the marks first, the first of them is wanted first
        if (markParts?.Invoke() is { Length: > 0 } marks)
        {
            _marksOwed = marks;
            StartCoroutine(MarksArriving());
        }
        if (makeSounds is not null)
        {
            _soundsOwed = true;
            StartCoroutine(SoundsArriving());
        }
        imageBotLine = lineBot ? lineBot!.GetComponent<Image>() : null;
        imagePlayerLine = linePlayer ? linePlayer!.GetComponent<Image>() : null;
        foreach (var item in caroItems) item.onPlayerClicked += OnPlayerClicked;
        if (contentButtonGenerator is not null)
        {
            contentButtonGenerator.OnContentSelectEvent.AddListener(OnSkinSelect);
            contentButtonGenerator.InitButtons(allSkins);
            var first = allSkins.FirstOrDefault(s => s.asset is not null);
            if (first is not null) contentButtonGenerator.SelectContent(first);
        }
    }

    // the other styles start at once, beside the marks: started later they painted on into the first seconds of play,
    // and the collections of what they left fell on frames the player was playing (4-24 ms)
    protected override void Start() => CaroSkins.PrepareTheRest();

    IEnumerator MarksArriving()
    {
        yield return null;
        StartMarks();
        while (_marksComing is { IsDone: false }) yield return null;
        TakeMarks();
    }

    void StartMarks()
    {
        if (_marksOwed is not { } parts) return;
        _marksOwed = null;
        _marksComing = SideWork.Start(parts);
    }

    /// <summary>Whether the board wears its style's marks and lines (they come in behind a first opening).</summary>
    public bool MarksIn => _marksComing is null && _marksOwed is null;

    /// <summary>
    /// Dresses the board in its style's marks and lines now, painting here those no worker has started; every mark or
    /// line shown asks first, so a tap made before they came in shows its mark at once.
    /// </summary>
    public void TakeMarks()
    {
        StartMarks();
        if (_marksComing is not { } coming) return;
        _marksComing = null;
        coming.Join();
        if (CurrentSkin?.asset is CaroSkin skin) DressMarks(skin);
    }

    IEnumerator SoundsArriving()
    {
        yield return null;
        StartSounds();
        while (_soundsComing is { IsDone: false }) yield return null;
        TakeSounds();
    }

    void StartSounds()
    {
        if (!_soundsOwed || makeSounds is null) return;
        _soundsOwed = false;
        _soundsComing = SideWork.Start(makeSounds);
    }

    /// <summary>Takes the board's sounds now, making here what no worker has started; every sound played asks first.</summary>
    public void TakeSounds()
    {
        StartSounds();
        if (_soundsComing is not { } coming) return;
        _soundsComing = null;
        coming.Join();
        takeSounds?.Invoke(this);
    }

    protected override void OnEnable()
    {
        canClicked = true;
        ResetGame(0f);
    }

    protected override void OnDestroy()
    {
        foreach (var item in caroItems) if (item is not null) item.onPlayerClicked -= OnPlayerClicked;
        contentButtonGenerator?.OnContentSelectEvent.RemoveListener(OnSkinSelect);
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void OnPlayerClicked(int index)
    {
        PlayXSound();
        if (index >= 0 && index < caroItemsTemp.Count) caroItemsTemp[index].SetXTemp(caroItems[index].currentScale);
        canClicked = false;
        TurnChanged?.Invoke();
        StartBotTurn();
    }

    void StartBotTurn()
    {
        if (_botTurn is not null) StopCoroutine(_botTurn);
        _botTurn = StartCoroutine(BotTurn());
    }

    IEnumerator BotTurn()
    {
        yield return new WaitForSeconds(BotThinkSeconds);
        _botTurn = null;
        if (!CheckEndGame(CaroType.X)) BotAI();
    }

    public void OnSkinSelect(ContentData content)
    {
        if (content.asset is not CaroSkin skin) return;
        CurrentSkin = content;
        // while the first style's marks are still coming, the board takes them (of the style on by then) when they come
        if (MarksIn) DressMarks(skin);
        if (frameImage is not null && skin.frame is not null) Place(frameImage, skin.frame);
        if (bgImage is not null)
        {
            bgImage.gameObject.SetActive(skin.bg is not null);
            if (skin.bg is not null) Place(bgImage, skin.bg);
        }
    }

    void DressMarks(CaroSkin skin)
    {
        foreach (var item in caroItems) item.ChangeSkin(skin.xSprite, skin.oSprite);
        foreach (var item in caroItemsTemp) item.ChangeSkin(skin.xSprite, skin.oSprite);
        if (imageBotLine is not null) imageBotLine.sprite = skin.oLine;
        if (imagePlayerLine is not null) imagePlayerLine.sprite = skin.xLine;
    }

    static void Place(Image image, CaroImage look)
    {
        image.sprite = look.sprite;
        var rt = image.rectTransform;
        rt.anchoredPosition = new Vector2(look.anchorPosition.X, look.anchorPosition.Y);
        rt.sizeDelta = look.sizeDelta;
    }

    public void PlayXSound() { TakeSounds(); Play(xSound); }
    public void PlayOSound() { TakeSounds(); Play(oSound); }
    public void PlayDrawSound() { TakeSounds(); Play(drawSound); }
    public void PlayPageFlipSound() { TakeSounds(); Play(pageFlipSound); }
    public void PlayLoseSound() { TakeSounds(); Play(loseSound); }
    public void PlayWinSound() { TakeSounds(); Play(winSound); }

    static void Play(AudioClip? clip)
    {
        if (SoundManager.Instance) SoundManager.Instance!.PlayerSound(clip);
    }
}
