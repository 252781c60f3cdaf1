namespace Engine.UI;

/// <summary>A corner of a UI triangle: position (local rectangle space, or screen pixels once emitted), texture coordinate and colour.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector2 uv0;
    /// <summary>A second coordinate a material may read (zero unless a graphic sets it).</summary>
    public Vector2 uv1;

    public UIVertex(Vector3 position, Color32 color, Vector2 uv0) { this.position = position; this.color = color; this.uv0 = uv0; uv1 = default; }

    public UIVertex(Vector3 position, Color32 color, Vector2 uv0, Vector2 uv1) { this.position = position; this.color = color; this.uv0 = uv0; this.uv1 = uv1; }

    public static UIVertex simpleVert => new(Vector3.Zero, new Color32(255, 255, 255, 255), Vector2.Zero);
}
