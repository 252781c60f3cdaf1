namespace Vantor.Games.PixelNumber;

/// <summary>
/// The camera looking down on the picture: pinch (or the wheel) zooms, one finger pans once zoomed in, the
/// zoom buttons step, the hint flies to a piece. Below <see cref="scaleDefault"/> the number view is on:
/// numerals fade in, the selected number glows and the picture strip steps aside.
/// </summary>
public sealed class CameraController2D : Component
{
    static CameraController2D() => FrameHooks.Reset.Add(() => Instance = null);
    public static CameraController2D? Instance;

    public Camera? mainCamera;
    public Vector3 rootPoint;
    public bool hasMainModel;
    public float delta = 2f;
    public float maxDefault;
    public float max = 9f;
    public float min = 0.75f;
    public Vector3 hit_position, current_position, camera_position;
    public float scaleDefault = 4.3f;
    public int panFingerId;
    public GameObject? canvasBG;

    float _deltaDefault, _scaleDefaultBase;
    Coroutine? _switch;

    public float Size => mainCamera is null ? 0f : mainCamera.orthographicSize;

    protected override void Awake()
    {
        mainCamera ??= GetComponent<Camera>();
        Instance = this;
        rootPoint = transform.position;
        maxDefault = max;
        _deltaDefault = delta;
        _scaleDefaultBase = scaleDefault;
    }

    protected override void OnDestroy()
    {
        DOTween.Kill(this);
        if (Instance == this) Instance = null;
    }

    static bool Waiting => AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput;

    protected override void Update()
    {
        if (mainCamera is null) return;
        if (IsPointerOverUIElement() || (XepHinhControl.Instance?.isLongClick ?? false) || Waiting) return;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel > 0f && Size > min) ZoomInCamera(true, delta * 0.5f);
        else if (wheel < 0f && Size < max) ZoomOutCamera(true, delta * 0.5f);
        if (Input.touchCount == 2)
        {
            var t0 = Input.GetTouch(0); var t1 = Input.GetTouch(1);
            float prev = Vector2.Distance(t0.position - t0.deltaPosition, t1.position - t1.deltaPosition);
            float cur = Vector2.Distance(t0.position, t1.position);
            float d = prev - cur;
            float step = MathF.Abs(d * 0.05f) * (max / MathF.Max(0.01f, maxDefault));
            if (d < 0f && Size > min) ZoomInCamera(true, step);
            else if (d > 0f && Size < max) ZoomOutCamera(true, step);
        }
        else if (Input.touchCount == 1)
        {
            var t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began)
            {
                hit_position = new Vector3(t.position, 0f);
                camera_position = transform.position;
                panFingerId = t.fingerId;
            }
            else if (t.fingerId == panFingerId && t.phase == TouchPhase.Moved)
            {
                current_position = new Vector3(t.position, 0f);
                if (Vector3.Distance(current_position, hit_position) > XepHinhControl.Tolerance && Size < scaleDefault) LeftMouseDrag();
            }
        }
    }

    /// <summary>
    /// Sets the full-view size for a picture (0: the size this camera started with) and shows it at once.
    /// The zoom step and the number-view threshold keep their share of it, so every picture zooms alike.
    /// </summary>
    public void SetMaxZoom(float maxS)
    {
        max = maxS > 0f ? maxS : maxDefault;
        float share = max / MathF.Max(0.01f, maxDefault);
        delta = _deltaDefault * share;
        scaleDefault = MathF.Min(_scaleDefaultBase, max * 0.72f);
        if (mainCamera is not null) mainCamera.orthographicSize = max;
    }

    static bool Tutorial => TutorialController.isTutorial;

    public void LeftMouseDrag()
    {
        if (mainCamera is null || Tutorial) return;
        var wc = mainCamera.ScreenToWorldPoint(new Vector3(current_position.X, current_position.Y, camera_position.Y));
        var wh = mainCamera.ScreenToWorldPoint(new Vector3(hit_position.X, hit_position.Y, camera_position.Y));
        var p = camera_position - (wc - wh);
        transform.position = new Vector3(p.X, camera_position.Y, p.Z);
    }

    public void ZoomInCamera(bool isAndroid, float space)
    {
        if (mainCamera is null) return;
        if (!Tutorial) ShowZoomButton(true);
        if (!isAndroid) space = delta;
        float target = Tutorial || Size - space <= min ? min : Size - space;
        SizeTo(target, 0.25f).OnComplete(OnZoomComplete);
    }

    public void ZoomOutCamera(bool isAndroid, float deltaDistance)
    {
        if (mainCamera is null || Tutorial) return;
        if (!isAndroid) deltaDistance = delta;
        if (Size + deltaDistance >= max)
        {
            transform.DOMove(rootPoint, 0.25f).SetTarget(this);
            SizeTo(max, 0.25f).OnComplete(OnZoomComplete);
            ShowZoomButton(false);
            return;
        }
        float s = Size + deltaDistance;
        var offset = transform.position - rootPoint;
        float dist = offset.Length();
        var dir = dist < 0.00001f ? Vector3.Zero : offset / dist;
        // the share of the way back is at most the whole way, so zooming out never overshoots the full view
        float move = Math.Clamp(s / (max - min), 0f, 1f) * dist;
        transform.DOMove(transform.position - dir * move, 0.25f).SetTarget(this);
        SizeTo(s, 0.25f).OnComplete(OnZoomComplete);
    }

    Tweener SizeTo(float size, float seconds) =>
        DOTween.To(() => mainCamera!.orthographicSize, v => mainCamera!.orthographicSize = v, size, seconds).SetTarget(this);

    public void OnZoomComplete()
    {
        if (TutorialController.Present) TutorialController.Intances!.CameraZoom();
        if (Size >= scaleDefault && hasMainModel) StartSwitch(false);
        else if (Size < scaleDefault && !hasMainModel) StartSwitch(true);
    }

    void StartSwitch(bool on)
    {
        if (_switch is not null) StopCoroutine(_switch);
        _switch = StartCoroutine(Switch(on));
    }

    IEnumerator Switch(bool on)
    {
        hasMainModel = on;
        var core = XepHinhSo.Instance;
        core?.AnimationBlockPieceUsingPlane(on);
        if (on) core?.HightLightPiecesColor(core.numberSelected);
        else core?.UnHightLightPiecesColor();
        ShowList(!on);
        yield return null;
        _switch = null;
    }

    public void BackToRootPoint()
    {
        transform.DOMove(rootPoint, 0.5f).SetTarget(this);
        SizeTo(max, 0.5f).OnComplete(OnZoomComplete);
        ShowList(true);
        ShowZoomButton(false);
    }

    public void MoveToPosition(Vector3 pos, bool isZoom)
    {
        if (canvasBG is not null) canvasBG.transform.position = new Vector3(pos.X, canvasBG.transform.position.Y, pos.Z);
        transform.DOMove(pos, 0.5f).SetTarget(this);
        if (!isZoom) return;
        ShowList(false);
        ShowZoomButton(true);
        SizeTo(min, 0.5f).OnComplete(OnZoomComplete);
    }

    static void ShowList(bool show) => UIMainMenu.Instance?.Show(show);

    static void ShowZoomButton(bool show)
    {
        if (UIPixelColor.Instance?.buttonZoom is { } b) b.gameObject.SetActive(show);
    }

    public static bool IsPointerOverUIElement() => Vantor.Kit.PointerOverUI.Now;
}
