namespace Engine.UI;

/// <summary>
/// Clips everything below it to its graphic. Clipping follows the graphic's rectangle (rounded shapes clip
/// as their bounding rectangle); <see cref="showMaskGraphic"/> decides whether the graphic itself is drawn.
/// </summary>
public sealed class Mask : RectMask2D
{
    public bool showMaskGraphic { get; set; } = true;
    public Graphic? graphic => GetComponent<Graphic>();
    public bool MaskEnabled() => isActiveAndEnabled;
}
