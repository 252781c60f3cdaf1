namespace Vantor.Kit;

/// <summary>The building block of the art made in code: a mesh with its own lit material, placed under a parent.</summary>
public static class MeshPart
{
    /// <summary>A mesh with its own lit material, placed and scaled under its parent (or at the root).</summary>
    public static GameObject Create(string name, Mesh mesh, Color color, Transform? parent, Vector3 pos, Vector3 scale, float gloss = 0.3f)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(color, gloss);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>A mesh with a material the caller shares among parts, at its parent's origin.</summary>
    public static Transform Piece(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go.transform;
    }
}
