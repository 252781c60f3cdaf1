namespace Engine.UI;

/// <summary>What a canvas draws this frame: triangles in screen pixels (y up) grouped in batches. Reused every frame.</summary>
public sealed class CanvasDrawList : ICloneOnInstantiate
{
    internal UIVertex[] verts = new UIVertex[1024];
    internal int vertCount;
    internal readonly List<DrawBatch> batches = new(32);

    public int VertexCount => vertCount;
    public IReadOnlyList<DrawBatch> Batches => batches;
    public ReadOnlySpan<UIVertex> Vertices => verts.AsSpan(0, vertCount);

    public void Clear() { vertCount = 0; batches.Clear(); }

    /// <summary>Adds a screen-space quad (for overlays drawn without a canvas); uv is (u0, v0, u1, v1).</summary>
    public void AddQuad(Texture2D texture, Rect screen, Vector4 uv, Color32 color)
    {
        Use(texture, false, default);
        Ensure(6);
        var a = new UIVertex(new Vector3(screen.xMin, screen.yMin, 0), color, new Vector2(uv.X, uv.Y));
        var b = new UIVertex(new Vector3(screen.xMin, screen.yMax, 0), color, new Vector2(uv.X, uv.W));
        var c = new UIVertex(new Vector3(screen.xMax, screen.yMax, 0), color, new Vector2(uv.Z, uv.W));
        var d = new UIVertex(new Vector3(screen.xMax, screen.yMin, 0), color, new Vector2(uv.Z, uv.Y));
        verts[vertCount++] = a; verts[vertCount++] = b; verts[vertCount++] = c;
        verts[vertCount++] = c; verts[vertCount++] = d; verts[vertCount++] = a;
        Close();
    }

    internal void Ensure(int extra)
    {
        if (vertCount + extra <= verts.Length) return;
        int n = verts.Length;
        while (n < vertCount + extra) n *= 2;
        Array.Resize(ref verts, n);
    }

    /// <summary>Starts or extends the batch for this texture and clip.</summary>
    internal void Use(Texture2D tex, bool clipped, Rect clip, UIMaterial? material = null)
    {
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (ReferenceEquals(last.texture, tex) && ReferenceEquals(last.material, material) && last.clipped == clipped && (!clipped || last.clip == clip)) return;
            if (last.count == 0) { batches.RemoveAt(batches.Count - 1); }
        }
        batches.Add(new DrawBatch { texture = tex, start = vertCount, count = 0, clipped = clipped, clip = clip, material = material });
    }

    internal void Close()
    {
        if (batches.Count == 0) return;
        var b = batches[^1];
        b.count = vertCount - b.start;
        batches[^1] = b;
    }

    /// <summary>Drops the vertices written since <paramref name="mark"/> (a culled graphic).</summary>
    internal void Rewind(int mark) => vertCount = mark;

    object ICloneOnInstantiate.CloneForInstance() => new CanvasDrawList();
}
