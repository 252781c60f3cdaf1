namespace Vantor.Games.MarbleRun;

/// <summary>
/// Keeps a main area of given proportions and size in view on any screen shape by setting the camera's
/// orthographic size or field of view; in the dynamic mode it also shifts the picture so the area sits at an edge.
/// It re-applies itself when the screen changes and adopts size changes others make to the camera.
/// </summary>
public sealed partial class CameraFit : Component
{
    public enum CameraType { Orthographic = 0, Perspective = 1 }
    public enum Mode { FixedHeight = 0, FixedWidth = 1, Dynamic = 2 }
    public enum VecticalSnapMode { Top = 0, Middle = 1, Bottom = 2 }
    public enum HorizontalSnapMode { Left = 0, Center = 1, Right = 2 }

    public CameraType _ct = CameraType.Orthographic;
    public Mode _adjustMode = Mode.FixedHeight;
    public VecticalSnapMode _verticalSnapMode = VecticalSnapMode.Middle;
    public HorizontalSnapMode _horizontalSnapMode = HorizontalSnapMode.Center;
    public float _mainAreaWidth = 1f, _mainAreaHeight = 1f;
    public float _verticalSize = 5f, _horizontalSize = 5f;
    public float _verticalFOV = 60f, _horizontalFOV = 60f;

    Camera? _camera;
    Mode _prevMode;
    float _prevWidth, _prevHeight, _prevVSize, _prevHSize, _prevVFOV, _prevHFOV;
    float _cameraPrevSize, _cameraPrevFOV;
    int _pixelWidth, _pixelHeight;

    public float mainAreaAspectRatio
    {
        get => _mainAreaWidth / _mainAreaHeight;
        set
        {
            if (value > 1f) { _mainAreaWidth = value; _mainAreaHeight = 1f; }
            else { _mainAreaWidth = 1f; _mainAreaHeight = 1f / value; }
        }
    }

    float A => _mainAreaWidth / _mainAreaHeight;
    public float screenAspect => Cam is { } c && c.pixelHeight > 0 ? c.pixelWidth / (float)c.pixelHeight : 1f;
    Camera? Cam => _camera ??= GetComponent<Camera>();

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _ct = _camera is { orthographic: true } ? CameraType.Orthographic : CameraType.Perspective;
        RememberApplied();
        if (_camera is not null) { _pixelWidth = _camera.pixelWidth; _pixelHeight = _camera.pixelHeight; }
    }

    protected override void Start() => ChangeViewForCamera();

    void RememberApplied()
    {
        _prevMode = _adjustMode;
        _prevWidth = _mainAreaWidth; _prevHeight = _mainAreaHeight;
        _prevVSize = _verticalSize; _prevHSize = _horizontalSize;
        _prevVFOV = _verticalFOV; _prevHFOV = _horizontalFOV;
    }

    protected override void Update()
    {
        if (Cam is not { } cam) return;
        if (cam.pixelWidth != _pixelWidth || cam.pixelHeight != _pixelHeight)
        {
            _pixelWidth = cam.pixelWidth; _pixelHeight = cam.pixelHeight;
            ChangeViewForCamera();
        }
        float s = screenAspect;
        if (cam.orthographic)
        {
            if (_ct == CameraType.Perspective) { _ct = CameraType.Orthographic; ChangeViewForCamera(); }
            if (cam.orthographicSize != _cameraPrevSize)
                verticalSize = _cameraPrevSize != _verticalSize ? cam.orthographicSize * s / A : cam.orthographicSize;
        }
        else
        {
            if (_ct == CameraType.Orthographic) { _ct = CameraType.Perspective; ChangeViewForCamera(); }
            if (cam.fieldOfView != _cameraPrevFOV)
                verticalFOV = _cameraPrevFOV != _verticalFOV ? AngleConversionByRatio(cam.fieldOfView, s / A) : cam.fieldOfView;
        }
    }

    public void ChangeViewForCamera()
    {
        if (Cam is not { } cam) return;
        if (cam.orthographic) ChangeViewForOrthographicCamera(); else ChangeViewForPerspectiveCamera();
    }

    public void ChangeViewForOrthographicCamera()
    {
        if (Cam is not { } cam) return;
        float s = screenAspect;
        switch (_adjustMode)
        {
            case Mode.FixedHeight: cam.orthographicSize = _verticalSize; break;
            case Mode.FixedWidth: cam.orthographicSize = _horizontalSize / s; break;
            default:
                cam.orthographicSize = MathF.Max(_verticalSize, _horizontalSize / s);
                SetScissorRectForAllModes(MathF.Min(s / A, 1f), MathF.Min(A / s, 1f), cam);
                break;
        }
        _cameraPrevSize = cam.orthographicSize;
    }

    public void ChangeViewForPerspectiveCamera()
    {
        if (Cam is not { } cam) return;
        float s = screenAspect;
        switch (_adjustMode)
        {
            case Mode.FixedHeight: cam.fieldOfView = _verticalFOV; break;
            case Mode.FixedWidth: cam.fieldOfView = AngleConversionByRatio(_horizontalFOV, 1f / s); break;
            default:
                float r1 = MathF.Min(s / A, 1f);
                cam.fieldOfView = AngleConversionByRatio(_verticalFOV, 1f / r1);
                SetScissorRectForAllModes(r1, MathF.Min(A / s, 1f), cam);
                break;
        }
        _cameraPrevFOV = cam.fieldOfView;
    }

    public static float AngleConversionByRatio(float angle, float ratio) =>
        2f * MathF.Atan(MathF.Tan(angle * 0.5f * Mathf.Deg2Rad) * ratio) * Mathf.Rad2Deg;

    public void SetScissorRectForAllModes(float r1, float r2, Camera camera)
    {
        if (r1 < 1f)
        {
            camera.ResetProjectionMatrix();
            if (_verticalSnapMode == VecticalSnapMode.Top) camera.projectionMatrix = SetScissorRect(new Rect(0f, r1 / 2f - 0.5f, 1f, 1f), camera.projectionMatrix);
            else if (_verticalSnapMode == VecticalSnapMode.Bottom) camera.projectionMatrix = SetScissorRect(new Rect(0f, 0.5f - r1 / 2f, 1f, 1f), camera.projectionMatrix);
        }
        if (r2 < 1f)
        {
            camera.ResetProjectionMatrix();
            if (_horizontalSnapMode == HorizontalSnapMode.Right) camera.projectionMatrix = SetScissorRect(new Rect(r2 / 2f - 0.5f, 0f, 1f, 1f), camera.projectionMatrix);
            else if (_horizontalSnapMode == HorizontalSnapMode.Left) camera.projectionMatrix = SetScissorRect(new Rect(0.5f - r2 / 2f, 0f, 1f, 1f), camera.projectionMatrix);
        }
    }

    /// <summary>The projection scaled to the rectangle and moved by −2x, −2y in device units (row-vector matrices).</summary>
    public static Matrix4x4 SetScissorRect(Rect r, Matrix4x4 projection)
    {
        var m1 = Matrix4x4.CreateScale(1f / r.width, 1f / r.height, 1f) * Matrix4x4.CreateTranslation(1f / r.width - 1f, 1f / r.height - 1f, 0f);
        var m2 = Matrix4x4.CreateTranslation(-2f * r.x / r.width, -2f * r.y / r.height, 0f);
        return projection * m1 * m2;
    }
}
