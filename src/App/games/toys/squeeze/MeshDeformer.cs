
namespace Vantor.Games.SqueezeToy;

/// <summary>
/// A soft object: every vertex is a little mass on a spring to its rest place. Forces push vertices away from a
/// point, the springs pull them back and damping lets the wobble die down.
/// </summary>
public sealed class MeshDeformer : Component
{
    /// <summary>Below this (in world units and units per second) every vertex is at rest and the mesh is left alone.</summary>
    const float RestEpsilon = 1e-4f;
    const float MaxStep = 1f / 60f;
    const int MaxSteps = 12;

    public float springForce = 20f;
    public float damping = 5f;
    public float diameter = 1f;

    [NonSerialized] public Mesh? deformingMesh;
    [NonSerialized] public Vector3[] originalVertices = Array.Empty<Vector3>();
    [NonSerialized] public Vector3[] displacedVertices = Array.Empty<Vector3>();
    [NonSerialized] public Vector3[] vertexVelocities = Array.Empty<Vector3>();
    [NonSerialized] public float uniformScale = 1f;
    [NonSerialized] bool _resting = true;

    /// <summary>True while any vertex is away from its rest place or moving.</summary>
    public bool IsDeformed => !_resting;

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        deformingMesh = filter?.mesh;
        if (deformingMesh is null)
        {
            Debug.LogError($"'{name}' has no mesh to deform.");
            enabled = false;
            return;
        }
        deformingMesh.MarkDynamic();
        originalVertices = deformingMesh.vertices;
        displacedVertices = (Vector3[])originalVertices.Clone();
        vertexVelocities = new Vector3[originalVertices.Length];
    }

    protected override void Update()
    {
        if (OfferPanels.AnyOpen || deformingMesh is null) return;
        float scale = transform.localScale.X;
        // a flattened or mirrored scale would divide by nothing below
        uniformScale = MathF.Abs(scale) > 1e-4f ? scale : 1e-4f;
        if (_resting) return;
        // the springs are stepped at most a 60th of a second at a time: on a long frame one big step would
        // overshoot (the damping factor turns negative past a fifth of a second) and the surface would blow up
        float left = Time.deltaTime;
        int steps = Math.Clamp((int)MathF.Ceiling(left / MaxStep), 1, MaxSteps);
        float dt = left / steps;
        bool moving = false;
        for (int k = 0; k < steps; k++)
        {
            moving = false;
            for (int i = 0; i < displacedVertices.Length; i++) moving |= UpdateVertex(i, dt);
        }
        deformingMesh.vertices = displacedVertices;
        deformingMesh.RecalculateNormals();
        if (!moving)
        {
            // settle exactly on the rest shape, so the last picture has no leftover dent
            Array.Copy(originalVertices, displacedVertices, originalVertices.Length);
            Array.Clear(vertexVelocities);
            deformingMesh.vertices = displacedVertices;
            deformingMesh.RecalculateNormals();
            _resting = true;
        }
    }

    bool UpdateVertex(int i, float dt)
    {
        var v = vertexVelocities[i];
        var s = (displacedVertices[i] - originalVertices[i]) * uniformScale * diameter;
        v -= s * springForce * dt;
        v *= 1f - damping * dt;
        vertexVelocities[i] = v;
        displacedVertices[i] += v * (dt / uniformScale);
        return v.LengthSquared() > RestEpsilon * RestEpsilon || s.LengthSquared() > RestEpsilon * RestEpsilon;
    }

    /// <summary>Pushes the surface away from a world point; the push fades with the square of the distance.</summary>
    public void AddDeformingForce(Vector3 point, float force)
    {
        if (displacedVertices.Length == 0) return;
        point = transform.InverseTransformPoint(point);
        float dt = Time.deltaTime;
        for (int i = 0; i < displacedVertices.Length; i++)
        {
            var p = (displacedVertices[i] - point) * uniformScale * diameter;
            float len = p.Length();
            float attenuated = force / (1f + p.LengthSquared());
            var dir = len > 0.00001f ? p / len : Vector3.Zero;
            vertexVelocities[i] += dir * attenuated * dt;
        }
        _resting = false;
    }
}
