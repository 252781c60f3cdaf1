namespace Vantor.CutGrass2;

/// <summary>One authored blade trigger: an upright capsule in the lawn's local space, saved with the map template.</summary>
[Serializable]
public struct GrassCapsule
{
    public Vector3 center;
    public float radius;
    public float height;

    public GrassCapsule(Vector3 center, float radius, float height)
    {
        this.center = center;
        this.radius = radius;
        this.height = height;
    }
}
