namespace Engine.UI;

/// <summary>A corner of a UI triangle: position (local rectangle space, or screen pixels once emitted), texture coordinate and colour.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector2 uv0;

    public UIVertex(Vector3 position, Color32 color, Vector2 uv0) { this.position = position; this.color = color; this.uv0 = uv0; }

    public static UIVertex simpleVert => new(Vector3.Zero, new Color32(255, 255, 255, 255), Vector2.Zero);
}
