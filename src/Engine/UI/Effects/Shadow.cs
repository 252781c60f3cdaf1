namespace Engine.UI;

/// <summary>Draws a copy of its graphic behind it, offset and coloured: a crisp drop shadow for text and icons.</summary>
public class Shadow : Component, IMeshModifier
{
    Color _color = new(0f, 0f, 0f, 0.5f);
    Vector2 _distance = new(1f, -1f);

    public Color effectColor { get => _color; set { _color = value; Dirty(); } }
    public Vector2 effectDistance { get => _distance; set { _distance = value; Dirty(); } }
    public bool useGraphicAlpha { get; set; } = true;

    protected void Dirty() { if (gameObject is not null) GetComponent<Graphic>()?.SetVerticesDirty(); }
    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    public virtual void ModifyMesh(VertexHelper vh) => AddCopies(vh, stackalloc Vector2[] { _distance });

    /// <summary>Puts offset copies of the mesh first, so the original draws over them.</summary>
    protected void AddCopies(VertexHelper vh, ReadOnlySpan<Vector2> offsets)
    {
        int n = vh.currentVertCount, m = vh.currentIndexCount;
        if (n == 0) return;
        var verts = vh.verts.AsSpan(0, n).ToArray();
        var idx = vh.indices.AsSpan(0, m).ToArray();
        vh.Clear();
        foreach (var off in offsets)
        {
            int start = vh.currentVertCount;
            foreach (var v in verts)
            {
                var c = v.color;
                byte a = useGraphicAlpha ? (byte)(c.a * _color.a) : (byte)(_color.a * 255f);
                vh.AddVert(new UIVertex(v.position + new Vector3(off, 0f), new Color32((byte)(_color.r * 255f), (byte)(_color.g * 255f), (byte)(_color.b * 255f), a), v.uv0));
            }
            for (int i = 0; i < m; i += 3) vh.AddTriangle(start + idx[i], start + idx[i + 1], start + idx[i + 2]);
        }
        int s = vh.currentVertCount;
        foreach (var v in verts) vh.AddVert(v);
        for (int i = 0; i < m; i += 3) vh.AddTriangle(s + idx[i], s + idx[i + 1], s + idx[i + 2]);
    }
}
