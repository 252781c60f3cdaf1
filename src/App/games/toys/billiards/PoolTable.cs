namespace Vantor;

/// <summary>The table's model: switches its cloth, wood and trim to one of the looks.</summary>
public sealed class PoolTable : Component
{
    /// <summary>One entry per look; each holds the renderer's materials for that look.</summary>
    public PoolTableMaterials[] tableMaterial = Array.Empty<PoolTableMaterials>();
    public MeshRenderer? tableRenderer;
    public int shownLook;

    public void ChangeMaterials(int index)
    {
        if (index < 0 || index >= tableMaterial.Length) index = 0;
        if (tableMaterial.Length == 0 || tableRenderer is null || !tableRenderer) return;
        tableRenderer.sharedMaterials = tableMaterial[index].materials;
        shownLook = index;
    }
}
