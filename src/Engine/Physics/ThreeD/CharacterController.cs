namespace Engine;

/// <summary>
/// An upright capsule body for a character or a vehicle that the game drives itself: <see cref="Move"/> shifts it by
/// a displacement and then pushes it out of the solid box colliders it ends up in, over the ground (x and z only),
/// so it slides along walls instead of stopping dead. It never falls, bounces or pushes other bodies. While the
/// component is disabled a move is a plain shift.
/// </summary>
public sealed class CharacterController : Component
{
    const int Passes = 3;

    public float radius = 0.5f;
    public float height = 2f;
    public Vector3 center;
    /// <summary>Layers whose box colliders count as walls.</summary>
    public int wallMask = Physics.AllLayers;

    [NonSerialized] readonly List<Collider> _hits = new();
    [NonSerialized] readonly List<BoxCollider> _walls = new();

    public CollisionFlags collisionFlags { get; private set; }
    public Vector3 velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along walls; returns what was touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = transform.position;
        var pos = start + motion;
        collisionFlags = CollisionFlags.None;
        if (enabled)
        {
            // one query finds the walls near the end point, wide enough for the pushes that follow (a corner)
            GatherWalls(pos);
            for (int pass = 0; pass < Passes && _walls.Count > 0; pass++)
            {
                var push = PushOut(pos);
                if (push == Vector3.Zero) break;
                pos += push;
                collisionFlags |= CollisionFlags.Sides;
            }
        }
        transform.position = pos;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return collisionFlags;
    }

    void GatherWalls(Vector3 pos)
    {
        float half = MathF.Max(height, 2f * radius) * 0.5f;
        _hits.Clear();
        _walls.Clear();
        PhysicsWorld3D.OverlapBox(pos + center, new Vector3(2f * radius, half, 2f * radius), Quaternion.Identity, wallMask, false, _hits);
        foreach (var hit in _hits)
            if (hit is BoxCollider box && box.isActiveAndEnabled && !box.isTrigger && !box.transform.IsChildOf(transform))
                _walls.Add(box);
    }

    /// <summary>The sum of the x-z pushes out of every wall the capsule at <paramref name="pos"/> overlaps.</summary>
    Vector3 PushOut(Vector3 pos)
    {
        var c = pos + center;
        float half = MathF.Max(height, 2f * radius) * 0.5f;
        var total = Vector3.Zero;
        foreach (var box in _walls) total += PushOutOf(box, c, half);
        return total;
    }

    Vector3 PushOutOf(BoxCollider box, Vector3 c, float half)
    {
        var t = box.transform;
        var boxCentre = t.TransformPoint(box.center);
        var ext = Vector3.Abs(box.size * t.lossyScale) * 0.5f;
        if (MathF.Abs(c.Y - boxCentre.Y) >= half + ext.Y) return Vector3.Zero;
        var right = Vector3.Transform(Vector3.UnitX, t.rotation);
        var right2 = Vector2.Normalize(new Vector2(right.X, right.Z) + new Vector2(1e-6f, 0f));
        var fwd2 = new Vector2(-right2.Y, right2.X);
        var d = new Vector2(c.X - boxCentre.X, c.Z - boxCentre.Z);
        float lx = Vector2.Dot(d, right2), lz = Vector2.Dot(d, fwd2);
        float cx = Math.Clamp(lx, -ext.X, ext.X), cz = Math.Clamp(lz, -ext.Z, ext.Z);
        float ox = lx - cx, oz = lz - cz;
        float dist2 = ox * ox + oz * oz;
        Vector2 local;
        if (dist2 > 1e-12f)
        {
            float dist = MathF.Sqrt(dist2);
            if (dist >= radius) return Vector3.Zero;
            local = new Vector2(ox, oz) / dist * (radius - dist);
        }
        else
        {
            // the centre is inside the box: leave by the nearest face
            float px = ext.X - MathF.Abs(lx), pz = ext.Z - MathF.Abs(lz);
            local = px < pz ? new Vector2(MathF.CopySign(px + radius, lx), 0f) : new Vector2(0f, MathF.CopySign(pz + radius, lz));
        }
        var world = right2 * local.X + fwd2 * local.Y;
        return new Vector3(world.X, 0f, world.Y);
    }
}
