namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per sub-mesh.</summary>
public class MeshRenderer : Renderer
{
    MeshFilter? _filter;

    /// <summary>The mesh this renderer draws (the filter's, or a skinned renderer's own).</summary>
    internal virtual Mesh? DrawnMesh
    {
        get
        {
            if (_filter is null || _filter.destroyed || !ReferenceEquals(_filter.gameObject, gameObject)) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }

    /// <summary>The mesh as sent to the GPU (a skinned renderer sends its shape-blended copy).</summary>
    internal virtual Mesh? GpuMesh => DrawnMesh;

    public override Bounds localBounds => DrawnMesh?.bounds ?? default;

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _filter = null;
    }
}
