using Engine.UI;
namespace Vantor.Games.ColorPages;

/// <summary>
/// The page camera: it leans toward the stroke or area in play by at most <see cref="max"/> per axis, and goes
/// back to the page's centre when a page is finished. Moving it slides the sheet the other way on the screen.
/// </summary>
public sealed class CPCameraController : Component
{
    public static CPCameraController? Instance;
    static CPCameraController() => FrameHooks.Reset.Add(() => Instance = null);

    public float max = 0.5f;
    public bool isMove;
    public float moveSeconds = 0.5f;
    /// <summary>Where the camera looks, in page units.</summary>
    public Vector2 position = PageSpace.Centre;
    public RectTransform? sheet;
    public Vector2 sheetHome;
    Vector2 _from, _to;
    float _t;

    protected override void Awake() => Instance = this;
    protected override void OnDestroy() { if (Instance == this) Instance = null; }

    /// <summary>Where the camera rests: the page's centre.</summary>
    public Vector2 home = PageSpace.Centre;

    /// <summary>
    /// Starts a move toward a page point. A limited move leans by at most <see cref="max"/> per axis from the page's
    /// centre: measured from wherever the camera happens to be, leans toward strokes on one side would add up and
    /// carry the sheet off the screen.
    /// </summary>
    public void MoveToPosition(Vector3 pos, bool isLimit)
    {
        var target = new Vector2(pos.X, pos.Y);
        if (isLimit)
            target = new Vector2(Math.Clamp(target.X, home.X - max, home.X + max), Math.Clamp(target.Y, home.Y - max, home.Y + max));
        _from = position;
        _to = target;
        _t = 0f;
        isMove = true;
    }

    protected override void Update()
    {
        if (!isMove) return;
        _t += Time.deltaTime / MathF.Max(1e-3f, moveSeconds);
        position = Vector2.Lerp(_from, _to, Math.Clamp(_t, 0f, 1f));
        Apply();
        if (PenLineController.Instance is { } pen && pen.gameObject.activeInHierarchy) pen.UpdatePenPosition();
        if (_t < 1f) return;
        isMove = false;
        if (PenLineController.Instance is { } p) p.isPenMoveByCamera = false;
    }

    void Apply()
    {
        if (sheet is null) return;
        float ppu = sheet.rect.width / PageSpace.Width;
        sheet.anchoredPosition = sheetHome - (position - PageSpace.Centre) * ppu;
    }
}
