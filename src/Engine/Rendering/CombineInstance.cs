namespace Engine;

/// <summary>One copy of a mesh to be merged by <see cref="Mesh.CombineMeshes(CombineInstance[], bool, bool)"/>, placed by its matrix.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public int subMeshIndex;
    /// <summary>Where the copy goes, in the combined mesh's space.</summary>
    public Matrix4x4 transform;

    public CombineInstance(Mesh mesh, Matrix4x4 transform)
    {
        this.mesh = mesh;
        subMeshIndex = 0;
        this.transform = transform;
    }
}
