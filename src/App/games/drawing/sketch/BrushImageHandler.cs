using Engine.UI;

namespace Vantor;

/// <summary>Keeps the brush picture on the ink point, which sits below and left of the finger.</summary>
public sealed class BrushImageHandler : Component
{
    public Camera? _cameraMain;
    public LineGenerator? lineGenerator;
    public Vector3 _brushPosition;

    protected override void LateUpdate()
    {
        if (_cameraMain is null || !_cameraMain || lineGenerator is null) return;
        var m = Input.mousePosition;
        var p = lineGenerator.DrawPoint(new Vector2(m.X, m.Y));
        _brushPosition = new Vector3(p.X, p.Y, 0f);
        var s = _cameraMain.WorldToScreenPoint(_brushPosition);
        ((RectTransform)transform).position = new Vector3(s.X, s.Y, 0f);
    }
}
