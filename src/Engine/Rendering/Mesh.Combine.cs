namespace Engine;

public sealed partial class Mesh
{
    /// <summary>
    /// Replaces this mesh's content with the copies listed, each moved by its matrix (positions by the whole matrix,
    /// normals by its rotation and scale). With <paramref name="mergeSubMeshes"/> every copy's triangles go into one
    /// sub-mesh, in list order, so copy k's indices follow those of copy k-1; otherwise each copy keeps a sub-mesh of
    /// its own. Colours and texture coordinates come along where the source has them.
    /// </summary>
    public void CombineMeshes(CombineInstance[] combine, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        int vc = 0, ic = 0;
        bool anyColours = false, anyUv = false;
        foreach (var c in combine)
        {
            if (c.mesh is null) continue;
            vc += c.mesh._vertices.Length;
            ic += c.mesh.GetSubMesh(c.subMeshIndex).Length;
            anyColours |= c.mesh._colors.Length > 0;
            anyUv |= c.mesh._uv.Length > 0;
        }
        var verts = new Vector3[vc];
        var norms = new Vector3[vc];
        var uvs = anyUv ? new Vector2[vc] : Array.Empty<Vector2>();
        var cols = anyColours ? new Color[vc] : Array.Empty<Color>();
        var merged = mergeSubMeshes ? new int[ic] : null;
        var separate = mergeSubMeshes ? null : new List<int[]>(combine.Length);
        int vAt = 0, iAt = 0;
        foreach (var c in combine)
        {
            if (c.mesh is not { } src) continue;
            var m = useMatrices ? c.transform : Matrix4x4.Identity;
            var sv = src._vertices;
            var sn = src._normals.Length == sv.Length ? src._normals : ComputeNormals(sv, src._subMeshes);
            for (int i = 0; i < sv.Length; i++)
            {
                verts[vAt + i] = Vector3.Transform(sv[i], m);
                var n = Vector3.TransformNormal(sn[i], m);
                norms[vAt + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                if (anyUv) uvs[vAt + i] = i < src._uv.Length ? src._uv[i] : Vector2.Zero;
                if (anyColours) cols[vAt + i] = i < src._colors.Length ? src._colors[i] : Color.white;
            }
            var tris = src.GetSubMesh(c.subMeshIndex);
            if (merged is not null)
            {
                for (int i = 0; i < tris.Length; i++) merged[iAt + i] = tris[i] + vAt;
                iAt += tris.Length;
            }
            else
            {
                var own = new int[tris.Length];
                for (int i = 0; i < tris.Length; i++) own[i] = tris[i] + vAt;
                separate!.Add(own);
            }
            vAt += sv.Length;
        }
        Clear();
        _vertices = verts;
        _normals = norms;
        _uv = uvs;
        _colors = cols;
        _subMeshes = merged is not null ? new[] { merged } : separate!.Count > 0 ? separate.ToArray() : new[] { Array.Empty<int>() };
        RecalculateBounds();
        Touch();
    }

    int[] GetSubMesh(int index) => (uint)index < (uint)_subMeshes.Length ? _subMeshes[index] : Array.Empty<int>();

    /// <summary>
    /// Rewrites only the positions of a mesh edited in place (normals, colours and triangles stay); the values are
    /// copied into the mesh's own array. Returns false, changing nothing, when the count differs. A caller that
    /// knows the shape stays inside its old box (vertices collapsing onto a point inside it) may keep the bounds.
    /// </summary>
    public bool UpdateVertices(ReadOnlySpan<Vector3> positions, bool recalculateBounds = true)
    {
        if (positions.Length != _vertices.Length) return false;
        positions.CopyTo(_vertices);
        if (recalculateBounds) RecalculateBounds();
        Touch();
        return true;
    }

    /// <summary>The index list of one sub-mesh, read without a copy (for code that addresses vertices by index).</summary>
    public ReadOnlySpan<int> GetIndicesSpan(int submesh) => GetSubMesh(submesh);
}
