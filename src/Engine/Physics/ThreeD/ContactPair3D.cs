namespace Engine;

/// <summary>Two colliders touching or overlapping in one step, with the contact data copied out of the library.</summary>
internal sealed class ContactPair3D
{
    public Collider a = null!, b = null!;
    public bool trigger;
    public bool awake;
    /// <summary>Contact points in world space and the normal pointing from a towards b.</summary>
    public readonly List<Vector3> points = new(4);
    public readonly List<float> separations = new(4);
    public Vector3 normal;
    /// <summary>The impulse the step applied to b (a received the opposite).</summary>
    public Vector3 impulse;
    // what each side is told while the contact stays: made once and refilled on every step
    public Collision? stayA, stayB;

    public void Clear()
    {
        points.Clear(); separations.Clear();
        normal = impulse = Vector3.Zero;
        trigger = false; awake = false;
    }
}
