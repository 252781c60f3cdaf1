namespace Engine.UI;

/// <summary>Sets its canvas's scale factor so that a layout made for one resolution fits the screen.</summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 matches the width, 1 the height, in between blends the two (in log space).</summary>
    public float matchWidthOrHeight { get; set; }
    public float scaleFactor { get; set; } = 1f;
    public float referencePixelsPerUnit { get; set; } = 100f;
    public float physicalUnitDpi { get; set; } = 96f;

    /// <summary>The scale factor for a screen of this size.</summary>
    public float ComputeScale(Vector2 screen)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ConstantPixelSize: return MathF.Max(1e-4f, scaleFactor);
            case ScaleMode.ConstantPhysicalSize: return MathF.Max(1e-4f, Screen.dpi / physicalUnitDpi);
        }
        var rr = referenceResolution;
        if (rr.X <= 0 || rr.Y <= 0) return 1f;
        float sx = screen.X / rr.X, sy = screen.Y / rr.Y;
        float s = screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(sx), MathF.Log2(sy), Mathf.Clamp01(matchWidthOrHeight))),
        };
        return MathF.Max(1e-4f, s);
    }
}
