using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

using Vector2 = System.Numerics.Vector2;

namespace Engine;

internal static partial class PhysicsWorld2D
{
    /// <summary>Rays longer than this are cut: the library needs an end point.</summary>
    const float LongRay = 1e5f;

    static bool Visible(Fixture f, int layerMask, out Collider2D c)
    {
        c = (f.Tag as Collider2D)!;
        if (c is null || c.destroyed || c.rt.link is not { active: true }) return false;
        if (f.IsSensor && !Physics2D.queriesHitTriggers) return false;
        return (layerMask & (1 << c.gameObject.layer)) != 0;
    }

    public static void Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into, bool nearestOnly)
    {
        Flush();
        if (s_world is null || !AetherMath.IsFinite(origin) || !AetherMath.IsFinite(direction) || direction.LengthSquared() < 1e-20f || distance < 0f) return;
        direction = Vector2.Normalize(direction);
        float len = float.IsFinite(distance) ? distance : LongRay;
        var end = origin + direction * len;
        var best = new Dictionary<Collider2D, RaycastHit2D>(ReferenceEqualityComparer.Instance);
        if (Physics2D.queriesStartInColliders)
            foreach (var c in OverlapPoint(origin, layerMask, false))
                best[c] = new RaycastHit2D { point = origin, normal = -direction, distance = 0f, fraction = 0f, colliderInternal = c, centroid = origin };
        float clip = 1f;
        s_world.RayCast((f, p, n, fraction) =>
        {
            if (!Visible(f, layerMask, out var c)) return -1f;
            if (best.TryGetValue(c, out var known) && known.fraction <= fraction) return nearestOnly ? clip : 1f;
            var point = p.N();
            best[c] = new RaycastHit2D { point = point, normal = n.N(), distance = fraction * len, fraction = fraction, colliderInternal = c, centroid = point };
            if (nearestOnly) clip = MathF.Min(clip, fraction);
            return nearestOnly ? fraction : 1f;
        }, origin.A(), end.A());
        var sorted = best.Values.OrderBy(h => h.distance).ToList();
        if (nearestOnly && sorted.Count > 1) sorted.RemoveRange(1, sorted.Count - 1);
        into.AddRange(sorted);
    }

    public static void RayIntersection(Ray ray, float distance, int layerMask, List<RaycastHit2D> into)
    {
        Flush();
        if (s_world is null) return;
        var d = ray.direction;
        float max = float.IsFinite(distance) ? distance : float.MaxValue;
        var hits = s_rayHits;
        hits.Clear();
        if (MathF.Abs(d.Z) < 1e-6f)
        {
            // a ray lying in a plane of constant z sweeps that plane as a 2D ray
            var flat = new List<RaycastHit2D>();
            Raycast(new Vector2(ray.origin.X, ray.origin.Y), new Vector2(d.X, d.Y), distance, layerMask, flat, false);
            foreach (var h in flat)
                if (MathF.Abs(h.collider!.transform.position.Z - ray.origin.Z) < 1e-3f) hits.Add((h.distance, h));
        }
        else
        {
            // asked every frame for the pointer: the depth set, the hit list and the point query are kept and reused
            var depths = s_rayDepths;
            depths.Clear();
            foreach (var l in dynamicLinks)
                foreach (var c in l.colliders) depths.Add(MathF.Round(c.transform.position.Z, 3));
            foreach (var l in s_static.Values)
                foreach (var c in l.colliders) depths.Add(MathF.Round(c.transform.position.Z, 3));
            foreach (float z in depths)
            {
                float t = (z - ray.origin.Z) / d.Z;
                if (t < 0f || t > max) continue;
                var p3 = ray.GetPoint(t);
                var p = new Vector2(p3.X, p3.Y);
                foreach (var c in PointQuery(p, layerMask))
                    if (MathF.Abs(MathF.Round(c.transform.position.Z, 3) - z) < 1e-3f)
                        hits.Add((t, new RaycastHit2D { point = p, normal = Vector2.Zero, distance = t, fraction = float.IsFinite(distance) && distance > 0f ? t / distance : 0f, colliderInternal = c, centroid = p }));
            }
            // the kept list must not hold a closed scene's colliders
            s_pointFound.Clear();
        }
        // nearest first; equally near hits keep the order they were found in
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            for (; j >= 0 && hits[j].t > h.t; j--) hits[j + 1] = hits[j];
            hits[j + 1] = h;
        }
        foreach (var h in hits) into.Add(h.hit);
        hits.Clear();
    }

    static readonly List<(float t, RaycastHit2D hit)> s_rayHits = new();
    static readonly HashSet<float> s_rayDepths = new();
    static readonly List<Collider2D> s_pointFound = new();
    static AVec s_point;
    static int s_pointMask;
    static readonly QueryReportFixtureDelegate s_pointOne = PointOne;

    /// <summary>The colliders containing a point, into a kept list valid until the next such query.</summary>
    static List<Collider2D> PointQuery(Vector2 point, int layerMask)
    {
        s_pointFound.Clear();
        if (s_world is null || !AetherMath.IsFinite(point)) return s_pointFound;
        s_point = point.A();
        s_pointMask = layerMask;
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        s_world.QueryAABB(s_pointOne, ref box);
        return s_pointFound;
    }

    static bool PointOne(Fixture f)
    {
        if (!Visible(f, s_pointMask, out var c) || s_pointFound.Contains(c)) return true;
        if (f.TestPoint(ref s_point)) s_pointFound.Add(c);
        return true;
    }

    public static List<Collider2D> OverlapPoint(Vector2 point, int layerMask, bool firstOnly)
    {
        var found = new List<Collider2D>();
        Flush();
        if (s_world is null || !AetherMath.IsFinite(point)) return found;
        var p = point.A();
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        s_world.QueryAABB(f =>
        {
            if (!Visible(f, layerMask, out var c) || found.Contains(c)) return true;
            if (f.TestPoint(ref p)) found.Add(c);
            return !(firstOnly && found.Count > 0);
        }, ref box);
        return found;
    }

    // Overlap queries run every physics step in some games: the probe shapes, the result list and the callback are
    // kept and reused, so a query makes no garbage. The list handed back is the kept one: its reader empties it.
    static readonly List<Collider2D> s_found = new();
    static readonly CircleShape s_circle = new(1f, 0f);
    static readonly Dictionary<(float, float), PolygonShape> s_boxes = new();
    static Shape? s_probe;
    static ATransform s_probeAt;
    static int s_probeMask;
    static readonly QueryReportFixtureDelegate s_overlapOne = OverlapOne;

    public static List<Collider2D> OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        s_circle.Radius = MathF.Max(radius, 1e-4f);
        return OverlapShape(s_circle, new ATransform(point.A(), 0f), layerMask);
    }

    public static List<Collider2D> OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask)
    {
        var h = Vector2.Max(Vector2.Abs(size) * 0.5f, new Vector2(1e-4f));
        if (!s_boxes.TryGetValue((h.X, h.Y), out var shape))
        {
            // a game asks for a handful of box sizes; past that the kept ones start over
            if (s_boxes.Count >= 32) s_boxes.Clear();
            s_boxes[(h.X, h.Y)] = shape = new PolygonShape(PolygonTools.CreateRectangle(h.X, h.Y), 0f);
        }
        return OverlapShape(shape, new ATransform(point.A(), angle * Mathf.Deg2Rad), layerMask);
    }

    static List<Collider2D> OverlapShape(Shape probe, ATransform xf, int layerMask)
    {
        s_found.Clear();
        Flush();
        if (s_world is null) return s_found;
        probe.ComputeAABB(out var box, ref xf, 0);
        s_probe = probe;
        s_probeAt = xf;
        s_probeMask = layerMask;
        try { s_world.QueryAABB(s_overlapOne, ref box); }
        finally { s_probe = null; }
        return s_found;
    }

    static bool OverlapOne(Fixture f)
    {
        if (!Visible(f, s_probeMask, out var c) || s_found.Contains(c)) return true;
        f.Body.GetTransform(out var bxf);
        for (int i = 0; i < f.Shape.ChildCount; i++)
            if (Overlaps(s_probe!, f.Shape, i, ref bxf)) { s_found.Add(c); break; }
        return true;
    }

    /// <summary>
    /// Whether the probe touches a child of a fixture. Circles and polygons go through the contact tests, which make
    /// no garbage (the library's general overlap test builds its distance proxies anew on every call, a few hundred
    /// bytes per fixture a query); other shapes take the general test.
    /// </summary>
    static bool Overlaps(Shape probe, Shape shape, int child, ref ATransform bxf)
    {
        var m = default(Manifold);
        switch (probe, shape)
        {
            case (CircleShape a, CircleShape b): ACollision.CollideCircles(ref m, a, ref s_probeAt, b, ref bxf); break;
            case (CircleShape a, PolygonShape b): ACollision.CollidePolygonAndCircle(ref m, b, ref bxf, a, ref s_probeAt); break;
            case (PolygonShape a, CircleShape b): ACollision.CollidePolygonAndCircle(ref m, a, ref s_probeAt, b, ref bxf); break;
            case (PolygonShape a, PolygonShape b): ACollision.CollidePolygons(ref m, a, ref s_probeAt, b, ref bxf); break;
            default: return ACollision.TestOverlap(probe, 0, shape, child, ref s_probeAt, ref bxf);
        }
        return m.PointCount > 0;
    }

    /// <summary>Makes existing contacts pass the layer and pair filters again.</summary>
    internal static void Refilter()
    {
        if (s_world is null) return;
        foreach (var l in AllLinks)
            foreach (var c in l.colliders)
                foreach (var f in c.rt.fixtures)
                {
                    var with = f.CollidesWith;
                    f.CollidesWith = Category.None;
                    f.CollidesWith = with;
                }
    }
}
