namespace Vantor.CutGrass2;

/// <summary>One garden of the game: its lawn generator and the questions the flow asks about the grass left.</summary>
public sealed class Map : Component
{
    public GrassMeshGenerate? grassGenerator;
    /// <summary>The meshes made for this garden alone (its batched scenery), shared by its template and instance.</summary>
    public List<Mesh> ownMeshes = new();

    /// <summary>Blades still standing (enabled capsules).</summary>
    public int RemainingGrass => grassGenerator != null ? grassGenerator.triggers.enabledCount : 0;

    /// <summary>Where the standing blades are, at hint height 1, in blade order.</summary>
    public List<Vector3> GetRemainingGrassPos()
    {
        var points = new List<Vector3>();
        if (grassGenerator == null) return points;
        var grid = grassGenerator.triggers;
        for (int k = 0; k < grid.count; k++)
        {
            if (!grid.IsEnabledAt(k)) continue;
            var c = grid.BoundsAt(k).center;
            points.Add(new Vector3(c.X, 1f, c.Z));
        }
        return points;
    }

    public void ActivateMap() => grassGenerator?.GenerateGrassMesh();
    public void ResetMap() => grassGenerator?.GenerateGrassMesh();
}
