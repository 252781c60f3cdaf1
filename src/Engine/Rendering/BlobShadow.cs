namespace Engine;

/// <summary>
/// A soft round shadow on the ground below its object (pieces on a table, balls on a floor): it sits on the
/// plane y = <see cref="groundHeight"/>, and grows fainter and wider as the object rises.
/// </summary>
public sealed class BlobShadow : Renderer
{
    static Material? s_material;

    /// <summary>Width of the shadow (world units) when the object rests on the ground.</summary>
    public float size { get; set; } = 1f;
    /// <summary>Elongation along world x and z (1, 1 for round).</summary>
    public Vector2 aspect { get; set; } = Vector2.One;
    public float opacity { get; set; } = 0.35f;
    public Color color { get; set; } = new(0.2f, 0.16f, 0.3f);
    public float groundHeight { get; set; }
    /// <summary>Height above the ground at which the shadow has faded away.</summary>
    public float fadeHeight { get; set; } = 3f;
    /// <summary>Offset from the object, on the ground (a light from the side).</summary>
    public Vector2 offset { get; set; }

    internal override Material DefaultMaterial
    {
        get
        {
            if (s_material is null || s_material.destroyed)
                s_material = new Material(Shader.spritesDefault) { name = "Blob Shadow", renderQueue = 2990 };
            return s_material;
        }
    }

    internal override Texture? GeometryTexture(Material m) => m.mainTexture ?? ParticleTextures.softBlob;

    float Height => MathF.Max(0f, transform.position.Y - groundHeight);
    float Strength => fadeHeight > 0f ? Mathf.Clamp01(1f - Height / fadeHeight) : 1f;
    internal override bool IsDrawable => opacity > 0f && size > 0f && Strength > 0f;

    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            float s = size * (1f + Height * 0.35f) * MathF.Max(aspect.X, aspect.Y);
            return new Bounds(new Vector3(p.X + offset.X, groundHeight, p.Z + offset.Y), new Vector3(s, 0.01f, s));
        }
    }

    internal override void BuildGeometry(GeometryBuffer buffer, RenderView view)
    {
        var p = transform.position;
        float grow = 1f + Height * 0.35f;
        float hx = size * 0.5f * grow * aspect.X, hz = size * 0.5f * grow * aspect.Y;
        var c = color;
        c.a *= opacity * Strength;
        uint col = GeometryBuffer.Pack(c);
        float y = groundHeight + 0.004f;
        var o = new Vector3(p.X + offset.X, y, p.Z + offset.Y);
        buffer.Quad(
            new DynVertex(o + new Vector3(-hx, 0, -hz), new Vector2(0, 0), col),
            new DynVertex(o + new Vector3(-hx, 0, hz), new Vector2(0, 1), col),
            new DynVertex(o + new Vector3(hx, 0, hz), new Vector2(1, 1), col),
            new DynVertex(o + new Vector3(hx, 0, -hz), new Vector2(1, 0), col));
    }
}
