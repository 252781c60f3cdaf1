using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>
/// The tracing pen. While the player holds it down the current stroke draws itself along its polyline and the pen
/// rides on the growing end; lifting it in time at the end earns praise, holding on grows the overshoot line. The
/// pen's press and lift clips call <see cref="OnPenDownEvent"/> and <see cref="OnPenUpEvent"/>.
/// </summary>
public sealed partial class PenLineController : Component
{
    public static PenLineController? Instance;
    static PenLineController() => FrameHooks.Reset.Add(() => Instance = null);

    public bool isPenDown, isPenMoveByCamera;
    public Animator? anim;
    public RectTransform? penContent, pen;
    public MarkerPop? xIcon, oIcon;
    public EmojiBurst? emojiParticle;
    public Animator? textParticle;
    public Text? textWord;
    public AudioClip? lineFinish;
    public AudioSource? drawLine;
    public PenSide penSide = PenSide.Right;
    public ColorDraw? colorDraw;
    public float speedLine;
    public int currentLine;
    public Vector3 positionText;
    public bool isDrawMoreLine;
    public float timer = 0.01f;
    public const float Grace = 0.1f;
    public bool isMouseDown;
    public Vector3 lastPoint;
    public Camera? camera;
    /// <summary>Praise given since the scene opened (what the player saw pop up).</summary>
    public int praiseCount;
    public string lastPraise = "";

    protected override void Awake()
    {
        Instance = this;
        camera = Camera.main;
        anim ??= GetComponent<Animator>();
    }

    protected override void OnEnable() { isPenDown = false; isPenMoveByCamera = false; }
    protected override void OnDestroy() { StopDrawLineSound(); if (Instance == this) Instance = null; }

    static bool IsZero(Vector3 p) => p.LengthSquared() < 1e-10f;

    /// <summary>Presents stroke <c>curLine</c> of the page for tracing.</summary>
    public void DetectFirstLine(bool isFirstTime)
    {
        HideOIcon();
        gameObject.SetActive(true);
        if (colorDraw is null) return;
        var p = colorDraw.GetFirstPointPosition();
        if (!IsZero(p))
        {
            var s = WorldPointToScreenPoint(p);
            if (isFirstTime && pen is not null) pen.anchoredPosition = s;
            else isPenMoveByCamera = true;
            ShowXIcon(p);
        }
        PenChangeSide(colorDraw.CurPenSide);
        colorDraw.BeforeDrawLine();
        CPCameraController.Instance?.MoveToPosition(colorDraw.LineSpritePosition, true);
        // a stroke presented without a camera move must not leave presses refused
        if (CPCameraController.Instance is not { isMove: true }) isPenMoveByCamera = false;
    }

    public void PrepareLineToDraw(ColorDraw page) { colorDraw = page; DetectFirstLine(true); }
    public void UndoDrawLine() => DetectFirstLine(false);

    public void UndoLayerLine()
    {
        if (colorDraw is null) return;
        colorDraw.curLine = Math.Max(0, colorDraw.curLine - 1);
        DetectFirstLine(false);
    }

    protected override void Update()
    {
        if (colorDraw is null) return;
        if (Input.GetMouseButtonDown(0) && !isPenMoveByCamera && !PointerOverUI.Now && !colorDraw.isEndLine) Press();
        // a release counts wherever the finger is, so a pen lifted over a button does not go on drawing
        if (Input.GetMouseButtonUp(0) && isMouseDown) Release();
        if (!isPenDown) return;
        Vector3 target;
        if (colorDraw.penTime > 0f)
        {
            colorDraw.DrawLine();
            target = colorDraw.curLine > currentLine ? lastPoint : colorDraw.GetLastPointInLineRenderer();
        }
        else
        {
            timer -= Time.deltaTime;
            target = Vector3.Zero;
            if (timer <= 0f)
            {
                target = BrushColorController.Instance?.ActiveLineMore(currentLine, speedLine) ?? Vector3.Zero;
                isDrawMoreLine = true;
            }
        }
        if (!IsZero(target) && pen is not null) pen.anchoredPosition = WorldPointToScreenPoint(target);
    }

    void Press()
    {
        anim?.SetBool("Press", true);
        HideXIcon();
        lastPoint = colorDraw!.GetLastPoint();
        ShowOIcon(lastPoint);
        speedLine = colorDraw.speed;
        currentLine = colorDraw.curLine;
        positionText = lastPoint;
        if (drawLine is not null && !drawLine.isPlaying) drawLine.Play();
        isDrawMoreLine = false;
        timer = Grace;
        isMouseDown = true;
    }

    void Release()
    {
        isMouseDown = false;
        anim?.SetBool("Press", false);
        StopDrawLineSound();
    }

    /// <summary>The pen reached the paper (an event of its press clip).</summary>
    public void OnPenDownEvent()
    {
        if (isMouseDown) isPenDown = true;
    }

    /// <summary>The pen left the paper (an event of its lift clip).</summary>
    public void OnPenUpEvent()
    {
        isPenDown = false;
        if (colorDraw is null || colorDraw.penTime > 0f) return;
        if (!isDrawMoreLine) Praise();
        HideOIcon();
        if (colorDraw.isEndLine)
        {
            colorDraw.ColorPlaneActive = true;
            BrushColorController.Instance?.rootPageItem?.ActiveHightLightPlane();
            UIColorPage.Instance?.ShowColors(colorDraw.colors);
            BrushColorController.Instance?.ShowHideLayers();
            colorDraw.lineParticles?.ClearDots();
            HideXIcon();
            gameObject.SetActive(false);
        }
        else DetectFirstLine(false);
        BrushColorController.Instance?.StopDrawLineMore();
        SoundManager.Instance?.PlayerSound(lineFinish);
    }

    public void OnEndPenUpEvent() { }

    void Praise()
    {
        emojiParticle?.Play(WorldPointToScreenPoint(positionText));
        int a = Engine.Random.Range(0, 2), b = Engine.Random.Range(0, 4);
        var words = colorDraw!.page?.praise ?? PageLoader.DefaultPraise;
        lastPraise = words[b % words.Length];
        praiseCount++;
        if (textParticle is null) return;
        ((RectTransform)textParticle.transform).anchoredPosition = WorldPointToScreenPoint(positionText) + new Vector2(0f, 90f);
        if (textWord is not null) textWord.text = lastPraise;
        textParticle.SetTrigger(a == 1 ? "Random2" : "Random1");
    }

    public void StopDrawLineSound()
    {
        if (drawLine is not null && drawLine && drawLine.isPlaying) drawLine.Stop();
    }
}
