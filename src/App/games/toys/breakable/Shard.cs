namespace Vantor.Games.Breakable;

/// <summary>
/// One pre-cut fragment of a breakable object: its mesh around its own centre, where that centre sits in the
/// whole object, and the points its convex collider is wrapped around.
/// </summary>
public sealed class Shard
{
    public Mesh mesh = null!;
    public Vector3 centre;
    public Vector3[] hull = Array.Empty<Vector3>();
}
