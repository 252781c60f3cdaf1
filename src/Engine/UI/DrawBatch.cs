namespace Engine.UI;

/// <summary>A run of triangles drawn with one texture and one clip rectangle (screen pixels).</summary>
public struct DrawBatch
{
    public Texture2D texture;
    public int start, count;
    public bool clipped;
    public Rect clip;
    /// <summary>The look the batch is drawn with; none for plain textured, vertex-coloured triangles.</summary>
    public UIMaterial? material;
}
