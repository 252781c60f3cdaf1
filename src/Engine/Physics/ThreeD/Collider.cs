using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The shape of an object for the 3D physics. On an object (or below an object) with a <see cref="Rigidbody"/>
/// it is part of that body; without one it is static scenery. A trigger reports overlaps and does not push.
/// </summary>
public abstract class Collider : Component
{
    bool _isTrigger;
    PhysicMaterial? _material;
    internal ColliderRuntime rt = new();

    public bool isTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; Changed(); } }

    /// <summary>The surface material; null means the default (friction 0.6, no bounce).</summary>
    public PhysicMaterial? sharedMaterial { get => _material; set { _material = value; Changed(); } }

    /// <summary>The surface material, created on first use so that it can be tuned for this collider alone.</summary>
    public PhysicMaterial material
    {
        get => _material ??= new PhysicMaterial(name + " (Instance)");
        set { _material = value; Changed(); }
    }

    /// <summary>Ignored; kept for scripts that set it.</summary>
    public float contactOffset { get; set; } = 0.01f;

    /// <summary>The rigidbody this collider is part of, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (!isActiveAndEnabled) return null;
            PhysicsWorld3D.Flush();
            return rt.link?.rb;
        }
    }

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            if (isActiveAndEnabled) PhysicsWorld3D.Flush();
            if (rt.shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            bool first = true;
            var b = new Bounds();
            foreach (var s in rt.shapes)
            {
                s.UpdateWorldBoundingBox();
                var box = s.WorldBoundingBox;
                if (first) { b.SetMinMax(box.Min.N(), box.Max.N()); first = false; }
                else { b.Encapsulate(box.Min.N()); b.Encapsulate(box.Max.N()); }
            }
            return b;
        }
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!isActiveAndEnabled) return false;
        PhysicsWorld3D.Flush();
        return PhysicsWorld3D.RaycastCollider(this, ray.origin, ray.direction, maxDistance, out hitInfo);
    }

    /// <summary>The point of the collider's bounds nearest to a position.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    protected override void OnEnable() => Changed();
    protected override void OnDisable() => Changed();

    /// <summary>Asks the physics world to rebuild this collider's shapes before the next step or query.</summary>
    protected void Changed() => PhysicsWorld3D.MarkCollider(this);

    /// <summary>Builds the convex parts of this collider in its body's frame.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in ShapePose pose);

    internal static JMatrix Rotation(Quaternion q) => JMatrix.CreateFromQuaternion(q.J());

    internal float frictionValue => _material?.dynamicFriction ?? 0.6f;
    internal float bounceValue => _material?.bounciness ?? 0f;
    internal PhysicMaterialCombine frictionMode => _material?.frictionCombine ?? PhysicMaterialCombine.Average;
    internal PhysicMaterialCombine bounceMode => _material?.bounceCombine ?? PhysicMaterialCombine.Average;
    internal bool hasMaterial => _material is not null;
}
