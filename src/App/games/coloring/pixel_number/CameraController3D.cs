namespace Vantor.Games.PixelNumber;

/// <summary>
/// The perspective camera on the voxel model, zoomed by its field of view: a pinch (or the wheel) steps it,
/// the zoom buttons step by <see cref="delta"/>, the hint and the tutorial go straight to the narrowest view.
/// The camera itself never moves.
/// </summary>
public sealed class CameraController3D : Component
{
    static CameraController3D() => FrameHooks.Reset.Add(() => Instance = null);
    public static CameraController3D? Instance;

    public Camera? mainCamera;
    public float delta = 20f;
    public float max = 90f;
    public float min = 50f;

    public float Fov => mainCamera?.fieldOfView ?? 0f;

    protected override void Awake()
    {
        mainCamera ??= GetComponent<Camera>();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        DOTween.Kill(this);
        if (Instance == this) Instance = null;
    }

    static bool Waiting => AdsTriggerManager.HasInstance && AdsTriggerManager.Instance!.waitingForInput;
    static bool Tutorial => TutorialController.isTutorial;

    protected override void Update()
    {
        if (mainCamera is null || Waiting) return;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel > 0f && Fov > min && !Vantor.Kit.PointerOverUI.Now) ZoomInCamera(true, delta * 0.5f);
        else if (wheel < 0f && Fov < max && !Vantor.Kit.PointerOverUI.Now) ZoomOutCamera(true, delta * 0.5f);
        if (Input.touchCount != 2) return;
        var t0 = Input.GetTouch(0); var t1 = Input.GetTouch(1);
        float prev = Vector2.Distance(t0.position - t0.deltaPosition, t1.position - t1.deltaPosition);
        float cur = Vector2.Distance(t0.position, t1.position);
        float d = prev - cur;
        float step = MathF.Abs(d * 0.4f);
        if (d < 0f && Fov > min) ZoomInCamera(true, step);
        else if (d > 0f && Fov < max) ZoomOutCamera(true, step);
    }

    public void ZoomInCamera(bool isAndroid, float space)
    {
        if (mainCamera is null) return;
        if (!Tutorial) ShowZoomButton(true);
        if (!isAndroid) space = delta;
        if (Tutorial || Fov - space <= min)
        {
            FovTo(min, 0.25f).OnComplete(OnZoomComplete);
            if (TutorialController.Present) TutorialController.Intances!.CameraZoom();
            return;
        }
        FovTo(Fov - space, 0.25f).OnComplete(OnZoomComplete);
    }

    public void ZoomOutCamera(bool isAndroid, float deltaDistance)
    {
        if (mainCamera is null || Tutorial) return;
        if (!isAndroid) deltaDistance = delta;
        if (Fov + deltaDistance >= max)
        {
            FovTo(max, 0.25f);
            ShowZoomButton(false);
            return;
        }
        FovTo(Fov + deltaDistance, 0.25f);
    }

    public void ZoomInMax()
    {
        if (mainCamera is null) return;
        if (!Tutorial) ShowZoomButton(true);
        FovTo(min, 0.25f).OnComplete(OnZoomComplete);
    }

    public void OnZoomComplete()
    {
        if (TutorialController.Present) TutorialController.Intances!.CameraZoom();
    }

    public void BackToRootPoint()
    {
        if (mainCamera is null) return;
        FovTo(max, 0.5f);
        ShowZoomButton(false);
    }

    Tweener FovTo(float fov, float seconds) =>
        DOTween.To(() => mainCamera!.fieldOfView, v => mainCamera!.fieldOfView = v, fov, seconds).SetTarget(this);

    static void ShowZoomButton(bool show)
    {
        if (UIPixelColor.Instance?.buttonZoom is { } b) b.gameObject.SetActive(show);
    }
}
