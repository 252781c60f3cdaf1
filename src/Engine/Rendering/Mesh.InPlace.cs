namespace Engine;

public sealed partial class Mesh
{
    /// <summary>
    /// Rewrites the positions and normals of a mesh whose shape changes every frame (a lathe, a cloth) without
    /// allocating: the values are copied into the mesh's own arrays, which must already hold as many vertices.
    /// Returns false, changing nothing, when the counts differ.
    /// </summary>
    public bool UpdateVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> vertexNormals)
    {
        if (positions.Length != _vertices.Length || vertexNormals.Length != _normals.Length) return false;
        positions.CopyTo(_vertices);
        vertexNormals.CopyTo(_normals);
        RecalculateBounds();
        Touch();
        return true;
    }

    /// <summary>
    /// Gives one run of vertices a colour in the mesh's own array, without copying the rest: meshes whose
    /// pieces change colour one by one (a tile, a pixel) pay for the run only. False when the run leaves the mesh.
    /// </summary>
    public bool FillColors(int start, int count, Color color)
    {
        if (!InRange(start, count, _colors.Length)) return false;
        _colors.AsSpan(start, count).Fill(color);
        Touch();
        return true;
    }

    /// <summary>As <see cref="FillColors"/>, for normals.</summary>
    public bool FillNormals(int start, int count, Vector3 normal)
    {
        if (!InRange(start, count, _normals.Length)) return false;
        _normals.AsSpan(start, count).Fill(normal);
        Touch();
        return true;
    }

    /// <summary>Copies positions into the mesh's own array from <paramref name="start"/> on (bounds are kept).</summary>
    public bool WriteVertices(int start, ReadOnlySpan<Vector3> values)
    {
        if (!InRange(start, values.Length, _vertices.Length)) return false;
        values.CopyTo(_vertices.AsSpan(start));
        Touch();
        return true;
    }

    /// <summary>Copies texture coordinates into the mesh's own array from <paramref name="start"/> on.</summary>
    public bool WriteUVs(int start, ReadOnlySpan<Vector2> values)
    {
        if (!InRange(start, values.Length, _uv.Length)) return false;
        values.CopyTo(_uv.AsSpan(start));
        Touch();
        return true;
    }

    /// <summary>Copies colours into the mesh's own array from <paramref name="start"/> on.</summary>
    public bool WriteColors(int start, ReadOnlySpan<Color> values)
    {
        if (!InRange(start, values.Length, _colors.Length)) return false;
        values.CopyTo(_colors.AsSpan(start));
        Touch();
        return true;
    }

    /// <summary>The colour of one vertex, read without copying the array (clear for a vertex the mesh lacks).</summary>
    public Color ColorAt(int index) => (uint)index < (uint)_colors.Length ? _colors[index] : Color.clear;

    /// <summary>The normal of one vertex, read without copying the array.</summary>
    public Vector3 NormalAt(int index) => (uint)index < (uint)_normals.Length ? _normals[index] : Vector3.zero;

    /// <summary>The texture coordinate of one vertex, read without copying the array.</summary>
    public Vector2 UVAt(int index) => (uint)index < (uint)_uv.Length ? _uv[index] : Vector2.Zero;

    static bool InRange(int start, int count, int length) => start >= 0 && count >= 0 && start + count <= length;
}
