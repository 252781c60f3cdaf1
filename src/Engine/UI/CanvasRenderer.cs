namespace Engine.UI;

/// <summary>
/// The per-graphic tint and alpha that transitions fade (kept apart from the graphic's own colour, so a
/// button's press tint never overwrites the colour a game set).
/// </summary>
public sealed class CanvasRenderer : ICloneOnInstantiate
{
    Color _color = Color.white;
    public bool cull { get; set; }

    public Color GetColor() => _color;
    public void SetColor(Color c) => _color = c;
    public float GetAlpha() => _color.a;
    public void SetAlpha(float a) => _color.a = a;

    object ICloneOnInstantiate.CloneForInstance() => new CanvasRenderer { _color = _color, cull = cull };
}
