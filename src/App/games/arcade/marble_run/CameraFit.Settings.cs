namespace Vantor.Games.MarbleRun;

public sealed partial class CameraFit
{
    public float verticalSize
    {
        get => _verticalSize;
        set
        {
            if (value == 0f) return;
            _verticalSize = value;
            if (_adjustMode == Mode.Dynamic) _horizontalSize = value * A;
            _prevVSize = _verticalSize; _prevHSize = _horizontalSize;
            ChangeViewForOrthographicCamera();
        }
    }

    public float horizontalSize
    {
        get => _horizontalSize;
        set
        {
            if (value == 0f) return;
            _horizontalSize = value;
            if (_adjustMode == Mode.Dynamic) _verticalSize = value / A;
            _prevVSize = _verticalSize; _prevHSize = _horizontalSize;
            ChangeViewForOrthographicCamera();
        }
    }

    public float verticalFOV
    {
        get => _verticalFOV;
        set
        {
            float f = Math.Clamp(value, 1f, 179f);
            if (_adjustMode == Mode.Dynamic)
            {
                float h = AngleConversionByRatio(f, A);
                if (h < 1f) { _horizontalFOV = 1f; _verticalFOV = 2f * MathF.Atan(1f / A * MathF.Tan(0.5f * Mathf.Deg2Rad)) * Mathf.Rad2Deg; }
                else if (h > 179f) { _horizontalFOV = 179f; _verticalFOV = 2f * MathF.Atan(1f / A * MathF.Tan(89.5f * Mathf.Deg2Rad)) * Mathf.Rad2Deg; }
                else { _verticalFOV = f; _horizontalFOV = h; }
            }
            else _verticalFOV = f;
            _prevVFOV = _verticalFOV; _prevHFOV = _horizontalFOV;
            ChangeViewForPerspectiveCamera();
        }
    }

    public float horizontalFOV
    {
        get => _horizontalFOV;
        set
        {
            float f = Math.Clamp(value, 1f, 179f);
            if (_adjustMode == Mode.Dynamic)
            {
                float v = AngleConversionByRatio(f, 1f / A);
                if (v < 1f) { _verticalFOV = 1f; _horizontalFOV = 2f * MathF.Atan(A * MathF.Tan(0.5f * Mathf.Deg2Rad)) * Mathf.Rad2Deg; }
                else if (v > 179f) { _verticalFOV = 179f; _horizontalFOV = 2f * MathF.Atan(A * MathF.Tan(89.5f * Mathf.Deg2Rad)) * Mathf.Rad2Deg; }
                else { _horizontalFOV = f; _verticalFOV = v; }
            }
            else _horizontalFOV = f;
            _prevVFOV = _verticalFOV; _prevHFOV = _horizontalFOV;
            ChangeViewForPerspectiveCamera();
        }
    }

    public float mainAreaWidth
    {
        get => _mainAreaWidth;
        set { _mainAreaWidth = MathF.Max(1f, value); _prevWidth = _mainAreaWidth; verticalSize = _verticalSize; verticalFOV = _verticalFOV; }
    }

    public float mainAreaHeight
    {
        get => _mainAreaHeight;
        set { _mainAreaHeight = MathF.Max(1f, value); _prevHeight = _mainAreaHeight; horizontalSize = _horizontalSize; horizontalFOV = _horizontalFOV; }
    }

    /// <summary>Takes the camera's present view as the area (the editor's reset).</summary>
    public void ResetPublicFields()
    {
        if (Cam is not { } cam) return;
        mainAreaAspectRatio = screenAspect;
        if (_adjustMode == Mode.FixedWidth)
        {
            horizontalSize = cam.orthographicSize * A;
            horizontalFOV = AngleConversionByRatio(cam.fieldOfView, A);
        }
        else
        {
            verticalSize = cam.orthographicSize;
            verticalFOV = cam.fieldOfView;
        }
        _prevMode = _adjustMode;
    }
}
