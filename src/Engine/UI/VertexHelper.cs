namespace Engine.UI;

/// <summary>Builds a graphic's mesh: vertices and the triangles between them. Reused between rebuilds.</summary>
public sealed class VertexHelper : ICloneOnInstantiate
{
    internal UIVertex[] verts = new UIVertex[16];
    internal int[] indices = new int[24];
    int _vc, _ic;

    public int currentVertCount => _vc;
    public int currentIndexCount => _ic;

    public void Clear() { _vc = 0; _ic = 0; }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(new UIVertex(position, color, uv0));

    public void AddVert(UIVertex v)
    {
        if (_vc == verts.Length) Array.Resize(ref verts, verts.Length * 2);
        verts[_vc++] = v;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_ic + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[_ic++] = a; indices[_ic++] = b; indices[_ic++] = c;
    }

    /// <summary>A quad from four corners given in order around it.</summary>
    public void AddUIVertexQuad(UIVertex[] quad)
    {
        int s = _vc;
        for (int i = 0; i < 4; i++) AddVert(quad[i]);
        AddTriangle(s, s + 1, s + 2);
        AddTriangle(s + 2, s + 3, s);
    }

    /// <summary>An axis-aligned quad from min to max with texture coordinates from uvMin to uvMax.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        int s = _vc;
        AddVert(new Vector3(min.X, min.Y, 0), color, uvMin);
        AddVert(new Vector3(min.X, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        AddVert(new Vector3(max.X, max.Y, 0), color, uvMax);
        AddVert(new Vector3(max.X, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(s, s + 1, s + 2);
        AddTriangle(s + 2, s + 3, s);
    }

    public void PopulateUIVertex(ref UIVertex v, int i) => v = verts[i];
    public void SetUIVertex(UIVertex v, int i) => verts[i] = v;

    /// <summary>Area covered by the triangles (for checks of fill geometry).</summary>
    public float CoveredArea()
    {
        float a = 0f;
        for (int i = 0; i + 2 < _ic; i += 3)
        {
            var p0 = verts[indices[i]].position; var p1 = verts[indices[i + 1]].position; var p2 = verts[indices[i + 2]].position;
            a += MathF.Abs((p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y)) * 0.5f;
        }
        return a;
    }

    object ICloneOnInstantiate.CloneForInstance() => new VertexHelper();
}
