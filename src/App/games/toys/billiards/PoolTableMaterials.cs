namespace Vantor;

/// <summary>The materials of one part of the table, one entry per look.</summary>
public sealed class PoolTableMaterials
{
    public Material[] materials = Array.Empty<Material>();
}
