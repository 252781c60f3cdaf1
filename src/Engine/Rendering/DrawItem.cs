namespace Engine;

internal enum DrawKind { Mesh, Dynamic, Outline }

/// <summary>One thing a camera draws: a sub-mesh with its material, a renderer's camera-built geometry, or an outline.</summary>
internal struct DrawItem
{
    public Renderer renderer;
    public Material material;
    public Mesh? mesh;
    public int subMesh;
    public DrawKind kind;
    public int queue;
    public int layer, order, subLayer, subOrder;
    public float distance;
    public int id;

    public bool transparent => queue >= 2500;
}
