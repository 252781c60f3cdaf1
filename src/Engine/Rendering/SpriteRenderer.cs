namespace Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }
public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>
/// Draws a sprite as a flat picture in the object's x-y plane, tinted by <see cref="color"/>, mirrored by
/// <see cref="flipX"/>/<see cref="flipY"/> about its pivot. Sliced mode stretches a nine-slice sprite to <see cref="size"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }
    Vector2 _size = Vector2.One;
    bool _sizeSet;

    /// <summary>Size in world units for sliced and tiled drawing (defaults to the sprite's own size).</summary>
    public Vector2 size
    {
        get => _sizeSet || sprite is null ? _size : new Vector2(sprite.bounds.size.X, sprite.bounds.size.Y);
        set { _size = value; _sizeSet = true; }
    }

    internal override Material DefaultMaterial => Material.defaultSpriteMaterial;
    internal override bool IsDrawable => sprite is { destroyed: false } && color.a > 0f;
    internal override Texture? GeometryTexture(Material m) => sprite?.texture;

    public override Bounds localBounds
    {
        get
        {
            if (sprite is null) return default;
            var (min, max) = LocalRect();
            if (flipX) (min.X, max.X) = (-max.X, -min.X);
            if (flipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return new Bounds(new Vector3((min + max) * 0.5f, 0f), new Vector3(max - min, 0f));
        }
    }

    (Vector2 min, Vector2 max) LocalRect()
    {
        var s = sprite!;
        var b = s.bounds;
        Vector2 min = new(b.min.X, b.min.Y), max = new(b.max.X, b.max.Y);
        if (drawMode != SpriteDrawMode.Simple)
        {
            var full = max - min;
            var pivot = full.X > 0 && full.Y > 0 ? -min / full : new Vector2(0.5f);
            var sz = size;
            min = -pivot * sz;
            max = min + sz;
        }
        return (min, max);
    }

    internal override void BuildGeometry(GeometryBuffer buffer, RenderView view)
    {
        var s = sprite!;
        var m = transform.localToWorldMatrix;
        uint col = GeometryBuffer.Pack(color);
        var (min, max) = LocalRect();
        var uv = s.uv;
        if (drawMode == SpriteDrawMode.Simple || s.border == Vector4.Zero)
        {
            Cell(buffer, m, col, min.X, max.X, min.Y, max.Y, uv.X, uv.Z, uv.Y, uv.W);
            return;
        }
        float ppu = s.pixelsPerUnit;
        var bd = s.border;
        float w = max.X - min.X, h = max.Y - min.Y;
        float l = bd.X / ppu, bt = bd.Y / ppu, r = bd.Z / ppu, t = bd.W / ppu;
        float sx = l + r > w && l + r > 0 ? w / (l + r) : 1f, sy = bt + t > h && bt + t > 0 ? h / (bt + t) : 1f;
        // drawn every frame: the cut lines live on the stack
        Span<float> xs = stackalloc float[] { min.X, min.X + l * sx, max.X - r * sx, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + bt * sy, max.Y - t * sy, max.Y };
        float tw = s.texture.width, th = s.texture.height;
        Span<float> us = stackalloc float[] { uv.X, uv.X + bd.X / tw, uv.Z - bd.Z / tw, uv.Z };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + bd.Y / th, uv.W - bd.W / th, uv.W };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    Cell(buffer, m, col, xs[i], xs[i + 1], ys[j], ys[j + 1], us[i], us[i + 1], vs[j], vs[j + 1]);
    }

    void Cell(GeometryBuffer buffer, in Matrix4x4 m, uint col, float x0, float x1, float y0, float y1, float u0, float u1, float v0, float v1)
    {
        if (flipX) { x0 = -x0; x1 = -x1; }
        if (flipY) { y0 = -y0; y1 = -y1; }
        buffer.Quad(
            new DynVertex(Vector3.Transform(new Vector3(x0, y0, 0), m), new Vector2(u0, v0), col),
            new DynVertex(Vector3.Transform(new Vector3(x0, y1, 0), m), new Vector2(u0, v1), col),
            new DynVertex(Vector3.Transform(new Vector3(x1, y1, 0), m), new Vector2(u1, v1), col),
            new DynVertex(Vector3.Transform(new Vector3(x1, y0, 0), m), new Vector2(u1, v0), col));
    }
}
