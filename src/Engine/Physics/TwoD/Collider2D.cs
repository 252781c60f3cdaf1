using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>
/// The shape of an object for the 2D physics (x, y and the turn about z of its transform). On or below a
/// <see cref="Rigidbody2D"/> it is part of that body; otherwise it is static scenery.
/// </summary>
public abstract class Collider2D : Component
{
    bool _isTrigger;
    PhysicsMaterial2D? _material;
    Vector2 _offset;
    float _density = 1f;
    internal Collider2DRuntime rt = new();

    public bool isTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; Changed(); } }
    public PhysicsMaterial2D? sharedMaterial { get => _material; set { _material = value; Changed(); } }
    public Vector2 offset { get => _offset; set { _offset = value; Changed(); } }
    /// <summary>Used for the body's mass when it has <see cref="Rigidbody2D.useAutoMass"/>.</summary>
    public float density { get => _density; set { _density = MathF.Max(0f, value); Changed(); } }

    public float friction => _material?.friction ?? 0.4f;
    public float bounciness => _material?.bounciness ?? 0f;

    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (!isActiveAndEnabled) return null;
            PhysicsWorld2D.Flush();
            return rt.link?.rb;
        }
    }

    /// <summary>The world box around the collider (z from its transform).</summary>
    public Bounds bounds
    {
        get
        {
            if (isActiveAndEnabled) PhysicsWorld2D.Flush();
            float z = transform.position.Z;
            if (rt.fixtures.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var b = new Bounds();
            bool first = true;
            foreach (var f in rt.fixtures)
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.GetAABB(out var box, i);
                    var mn = new Vector3(box.LowerBound.X, box.LowerBound.Y, z);
                    var mx = new Vector3(box.UpperBound.X, box.UpperBound.Y, z);
                    if (first) { b.SetMinMax(mn, mx); first = false; }
                    else { b.Encapsulate(mn); b.Encapsulate(mx); }
                }
            return b;
        }
    }

    /// <summary>Whether a world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!isActiveAndEnabled) return false;
        PhysicsWorld2D.Flush();
        var p = point.A();
        foreach (var f in rt.fixtures) if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Whether this collider touched the other one in the last step.</summary>
    public bool IsTouching(Collider2D other) => Contacts2D.Touching(this, other);

    /// <summary>Whether this collider touched anything on these layers in the last step.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => Contacts2D.TouchingLayers(this, layerMask);

    protected override void OnEnable() => Changed();
    protected override void OnDisable() => Changed();

    protected void Changed() => PhysicsWorld2D.MarkCollider(this);

    /// <summary>Builds the collider's convex parts in its body's frame.</summary>
    internal abstract void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity);
}
