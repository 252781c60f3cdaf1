namespace Vantor.Games.Breakable;

/// <summary>
/// A breakable object as one scene visit has it (its own copies of the cut kept for the app run): the whole mesh
/// shown before it breaks, the points of its collider and the fragments it falls apart into. The whole mesh is the fragments drawn together, so the
/// cracks open exactly along the seams the player could not see.
/// </summary>
public sealed class BreakableModel
{
    public string name = "";
    public Mesh whole = null!;
    public Vector3[] hull = Array.Empty<Vector3>();
    public Shard[] shards = Array.Empty<Shard>();
    public Material material = null!;
    public BreakMaterial kind;
    /// <summary>Rough size, for spacing and for the impact push.</summary>
    public float radius = 0.5f;
}
