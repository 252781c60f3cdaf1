namespace Vantor.Games.Breakable;

/// <summary>
/// One pre-cut fragment of a breakable object: its mesh in its own frame (lying flat along the wall it came
/// from), where that frame sits in the whole object, and the thin box that stands in for it in the physics:
/// a box is far cheaper to bring back than a hull, and a shard is seldom more than a bent plate.
/// </summary>
public sealed class Shard
{
    public Mesh mesh = null!;
    public Vector3 centre;
    public Quaternion frame = Quaternion.Identity;
    public Vector3 boxCentre, boxSize = Vector3.One;
}
