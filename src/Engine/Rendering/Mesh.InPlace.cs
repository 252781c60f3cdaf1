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
}
