namespace Engine;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp, Mirror }

/// <summary>Something a material can sample: a picture in memory or a render target.</summary>
public abstract class Texture : EngineAsset
{
    public int width { get; protected set; }
    public int height { get; protected set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;
    public int anisoLevel { get; set; } = 1;

    protected internal sealed override void Release() => ReleaseGpu();

    /// <summary>Frees the window's copy (when the texture is destroyed).</summary>
    internal virtual void ReleaseGpu() { }

    public Vector2 texelSize => new(1f / Math.Max(1, width), 1f / Math.Max(1, height));
}
