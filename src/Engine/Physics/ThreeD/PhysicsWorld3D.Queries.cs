/*
 * Answers ray casts, sphere casts and overlap tests against the current world. Each entry point
 * flushes first, directly or through Prepare, so pending edits count in the result. World-wide
 * queries then let the library's tree narrow down the shapes, use Visible to apply layers and the
 * trigger rule, and report colliders rather than shapes; RaycastCollider skips the tree and tests
 * one collider's shapes. Candidate lists, the seen set and the ray hits are kept per thread and
 * reused by later queries.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

internal static partial class PhysicsWorld3D
{
    /// <summary>
    /// Thread-static fields start out null on each thread, so they are created at first use and not
    /// by an initialiser.
    /// </summary>
    [ThreadStatic] static List<IDynamicTreeProxy>? t_candidates;

    [ThreadStatic] static HashSet<Collider>? t_seen;
    [ThreadStatic] static int t_rayMask;
    [ThreadStatic] static bool t_rayTriggers;
    static readonly DynamicTree.RayCastFilterPre s_rayPre = p => p is IColliderShape s && Visible(s.collider, t_rayMask, t_rayTriggers);
    /// <summary>
    /// Turns down a hit at the ray's very start, where lambda is zero.
    /// </summary>
    static readonly DynamicTree.RayCastFilterPost s_rayPost = r => r.Lambda > 0f;

    static List<IDynamicTreeProxy> Candidates() { var l = t_candidates ??= new(); l.Clear(); return l; }

    /// <summary>
    /// Brings the world up to date and makes the direction unit length; false means the query can
    /// have no result.
    /// </summary>
    static bool Prepare(ref Vector3 direction)
    {
        // Comes before the null check because flushing queued colliders can create the world.
        Flush();
        if (s_world is null) return false;
        if (!JitterMath.IsFinite(direction) || direction.LengthSquared() < 1e-20f) return false;
        // With a unit direction lambda is a distance: for (0,0,5) and a surface 3 away it is 3,
        // not 0.6.
        direction = Vector3.Normalize(direction);
        return true;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction) || !JitterMath.IsFinite(origin) || maxDistance < 0f) return false;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        // the filters read the query's settings from fields, so a ray (cast every frame for pointer events) allocates nothing
        t_rayMask = layerMask;
        t_rayTriggers = hitTriggers;
        bool found = s_world!.DynamicTree.RayCast(origin.J(), direction.J(), max, s_rayPre, s_rayPost,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not IColliderShape cs) return false;
        hit = MakeHit(cs.collider, origin + direction * lambda, normal.N(), lambda);
        return true;
    }

    // a thread's hits of its last ray cast: a plain array, as collections of hits would be compiled on their first use
    // (in a game's first throw) and made afresh on every cast
    [ThreadStatic] static RaycastHit[]? t_rayHits;

    /// <summary>
    /// The nearest hit of each collider along the ray, nearest first (hits as far as each other keep the order their
    /// colliders were first met in): the first <c>count</c> of <paramref name="hits"/>, a buffer of this thread's that
    /// the next cast overwrites.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit[] hits)
    {
        // Set before any early return, so callers get a buffer even when the count is 0.
        hits = t_rayHits ??= new RaycastHit[8];
        if (!Prepare(ref direction) || !JitterMath.IsFinite(origin)) return 0;
        var candidates = Candidates();
        var o = origin.J(); var d = direction.J();
        // This tree query takes no length; maxDistance is applied to each shape's hit below.
        s_world!.DynamicTree.Query(candidates, o, d);
        int count = 0;
        foreach (var proxy in candidates)
        {
            if (proxy is not IColliderShape cs || proxy is not RigidBodyShape shape) continue;
            var c = cs.collider;
            if (!Visible(c, layerMask, hitTriggers)) continue;
            if (!shape.RayCast(o, d, out var n, out var lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            // Finds the collider's slot among the hits so far; known equal to count means it has
            // none yet.
            int known = 0;
            while (known < count && !ReferenceEquals(hits[known].colliderInternal, c)) known++;
            // A collider of two shapes hit at 4 and then at 2 keeps its slot and takes the 2; a
            // later hit at 6 is skipped.
            if (known < count && hits[known].distance <= lambda) continue;
            // Reached only by a new collider when the buffer is full. Resize puts a new array in
            // the field, so the local must be read again before the write.
            if (known == hits.Length) Array.Resize(ref t_rayHits, hits.Length * 2);
            hits = t_rayHits!;
            hits[known] = MakeHit(c, origin + direction * lambda, n.N(), lambda);
            if (known == count) count++;
        }
        candidates.Clear();
        // nearest first, keeping the order of equal distances
        for (int i = 1; i < count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            for (; j >= 0 && hits[j].distance > h.distance; j--) hits[j + 1] = hits[j];
            hits[j + 1] = h;
        }
        return count;
    }

    /// <summary>
    /// Takes no layer mask or trigger rule. The shapes are read after Prepare because its flush may
    /// rebuild them; a collider without shapes gives false.
    /// </summary>
    internal static bool RaycastCollider(Collider c, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction)) return false;
        var o = origin.J(); var d = direction.J();
        bool any = false;
        foreach (var shape in c.rt.shapes)
        {
            if (!shape.RayCast(o, d, out var n, out var lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            if (any && hit.distance <= lambda) continue;
            hit = MakeHit(c, origin + direction * lambda, n.N(), lambda);
            any = true;
        }
        return any;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(ref direction) || !(radius > 0f)) return false;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        var p = origin.J(); var d = direction.J();
        bool found = s_world!.DynamicTree.SweepCastSphere(radius, p, d, max,
            proxy => proxy is IColliderShape s && Visible(s.collider, layerMask, hitTriggers),
            r => r.Lambda > 0f,
            out var hitProxy, out _, out var pointB, out var normal, out var lambda);
        if (!found || hitProxy is not IColliderShape cs) return false;
        var n = normal.N();
        // The reported normal faces against the sweep: moving along (0,0,1), a normal of (0,0,1)
        // becomes (0,0,-1).
        if (Vector3.Dot(n, direction) > 0f) n = -n;
        hit = MakeHit(cs.collider, pointB.N(), n, lambda);
        return true;
    }

    /// <summary>
    /// Adds to the list without clearing it. A zero radius is tested as a ball of 0.00001; a
    /// negative or NaN radius adds nothing.
    /// </summary>
    public static void OverlapSphere(Vector3 position, float radius, int layerMask, bool hitTriggers, List<Collider> into)
    {
        Flush();
        if (s_world is null || !(radius >= 0f)) return;
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var box = new JBoundingBox((position - new Vector3(radius)).J(), (position + new Vector3(radius)).J());
        Overlap(ref sphere, box, position, Quaternion.Identity, layerMask, hitTriggers, into);
    }

    public static void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, bool hitTriggers, List<Collider> into)
    {
        Flush();
        if (s_world is null) return;
        // Negative half extents count by their size, and flat ones get a little thickness.
        halfExtents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-5f));
        var prim = SupportPrimitives.CreateBox(halfExtents.J());
        var ori = JMatrix.CreateFromQuaternion(orientation.J());
        var ext = halfExtents.J();
        // The rotation's absolute values times the half extents give the upright box around the
        // turned one: (2,1,1) turned 90° about Z reaches (1,2,1).
        JMatrix.Absolute(ori, out var abs);
        var reach = JVector.Transform(ext, abs).N();
        var box = new JBoundingBox((center - reach).J(), (center + reach).J());
        Overlap(ref prim, box, center, orientation, layerMask, hitTriggers, into);
    }

    /// <summary>
    /// The tree compares bounding boxes only, so each candidate also gets an exact test against the
    /// support shape.
    /// </summary>
    static void Overlap<T>(ref T support, JBoundingBox box, Vector3 position, Quaternion orientation, int layerMask, bool hitTriggers, List<Collider> into) where T : ISupportMappable
    {
        var candidates = Candidates();
        s_world!.DynamicTree.Query(candidates, box);
        // overlaps run every physics step for character bodies: the set of colliders seen is kept, not remade
        var seen = t_seen ??= new HashSet<Collider>(ReferenceEqualityComparer.Instance);
        seen.Clear();
        var pa = position.J(); var oa = orientation.J();
        foreach (var proxy in candidates)
        {
            if (proxy is not IColliderShape cs || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body) continue;
            var c = cs.collider;
            // A collider enters the set only after a real overlap, so if one of its shapes misses,
            // its others are still tried.
            if (seen.Contains(c) || !Visible(c, layerMask, hitTriggers)) continue;
            var ob = body.Orientation; var pb = body.Position;
            if (!NarrowPhase.Overlap(support, shape, oa, ob, pa, pb)) continue;
            seen.Add(c);
            into.Add(c);
        }
        // the kept lists must not hold a closed scene's colliders until the next query
        candidates.Clear();
        seen.Clear();
    }

    /// <summary>
    /// A zero normal is passed through, as normalising it would give NaN.
    /// </summary>
    static RaycastHit MakeHit(Collider c, Vector3 point, Vector3 normal, float distance)
        => new() { point = point, normal = normal == Vector3.Zero ? normal : Vector3.Normalize(normal), distance = distance, colliderInternal = c };
}
