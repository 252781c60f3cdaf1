namespace Engine;

/// <summary>A rectangle of a texture with a pivot and optional nine-slice borders.</summary>
public sealed class Sprite : EngineAsset
{
    public Texture2D texture { get; private set; }
    /// <summary>Area of the texture in pixels (origin bottom left).</summary>
    public Rect rect { get; }
    /// <summary>Pivot in pixels from the rect's lower-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    Sprite(Texture2D texture, Rect rect, Vector2 pivotPixels, float ppu, Vector4 border)
    {
        this.texture = texture; this.rect = rect; pivot = pivotPixels; pixelsPerUnit = ppu; this.border = border;
        name = texture.name;
    }

    /// <summary>A sprite over <paramref name="rect"/>; <paramref name="pivot"/> is normalised (0.5, 0.5 is the centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
        => new(texture, rect, new Vector2(pivot.X * rect.width, pivot.Y * rect.height), pixelsPerUnit, border);

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, Vector4 border = default)
        => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    /// <summary>
    /// Shows another picture of the same size through this sprite, as when a placeholder shared by many sprites gives
    /// way to each one's own picture; whatever draws the sprite shows the new picture from the next frame.
    /// </summary>
    public void SwapTexture(Texture2D replacement)
    {
        if (replacement.width != texture.width || replacement.height != texture.height)
            throw new ArgumentException($"Sprite '{name}': the replacement is {replacement.width}x{replacement.height}, not {texture.width}x{texture.height}.");
        texture = replacement;
    }

    /// <summary>Size in world units.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0f);
            var center = new Vector3((rect.width * 0.5f - pivot.X) / pixelsPerUnit, (rect.height * 0.5f - pivot.Y) / pixelsPerUnit, 0f);
            return new Bounds(center, size);
        }
    }

    /// <summary>Texture coordinates of the rect: (u0, v0, u1, v1).</summary>
    public Vector4 uv => new(rect.x / texture.width, rect.y / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);
}
