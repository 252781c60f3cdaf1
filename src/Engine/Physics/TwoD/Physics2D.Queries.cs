/*
 * Answers ray and overlap questions about 2D colliders by passing them to PhysicsWorld2D and
 * shaping the lists it fills into one hit, an array or a caller's buffer. Ray methods hand in a
 * list, which comes back sorted nearest first. Overlap methods get a list back and read it through
 * First, All or Copy, which empty it, because circle and box queries share one kept list that the
 * next such query overwrites.
 */
namespace Engine;

public static partial class Physics2D
{
    /// <summary>The nearest collider along a 2D ray; converts to false when nothing was hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        PhysicsWorld2D.Raycast(origin, direction, distance, layerMask, list, nearestOnly: true);
        return list.Count > 0 ? list[0] : default;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth, float maxDepth = float.PositiveInfinity)
    {
        var list = new List<RaycastHit2D>();
        // All hits are gathered, because the nearest one may lie outside the depth range: with
        // hits at z 5 and then z 0, a range of -1 to 1 must return the second.
        PhysicsWorld2D.Raycast(origin, direction, distance, layerMask, list, nearestOnly: false);
        foreach (var h in list)
        {
            float z = h.collider!.transform.position.Z;
            if (z >= minDepth && z <= maxDepth) return h;
        }
        return default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        PhysicsWorld2D.Raycast(origin, direction, distance, layerMask, list, nearestOnly: false);
        return list.ToArray();
    }

    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // Hits come nearest first, so when the array is too short the farthest are dropped; a null
        // array gives 0.
        var all = RaycastAll(origin, direction, distance, layerMask);
        int n = Math.Min(all.Length, results?.Length ?? 0);
        for (int i = 0; i < n; i++) results![i] = all[i];
        return n;
    }

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        float len = d.Length();
        // The direction is divided by the length, so nearly coinciding ends return no hit instead.
        // From (0,0) to (3,4) the ray runs along (0.6,0.8) for 5 units.
        return len < 1e-9f ? default : Raycast(start, d / len, len, layerMask);
    }

    /// <summary>The nearest 2D collider that a 3D ray (a camera's, for example) passes through, each collider at its own z.</summary>
    static readonly List<RaycastHit2D> s_intersections = new();

    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // the pointer asks this every frame: one kept list serves
        var list = s_intersections;
        // RayIntersection only appends, so the list must start empty; it is cleared again below so
        // that it keeps no collider alive.
        list.Clear();
        PhysicsWorld2D.RayIntersection(ray, distance, layerMask, list);
        var first = list.Count > 0 ? list[0] : default;
        list.Clear();
        return first;
    }

    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        PhysicsWorld2D.RayIntersection(ray, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>
    /// The query stops at the first collider found to contain the point, in the order the world
    /// visits them, which says nothing of depth.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => First(PhysicsWorld2D.OverlapPoint(point, layerMask, firstOnly: true));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
        => All(PhysicsWorld2D.OverlapPoint(point, layerMask, firstOnly: false));

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
        => First(PhysicsWorld2D.OverlapCircle(point, radius, layerMask));

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
        => All(PhysicsWorld2D.OverlapCircle(point, radius, layerMask));

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
        => Copy(PhysicsWorld2D.OverlapCircle(point, radius, layerMask), results);

    /// <summary>The first collider overlapping a box (centre, full size, turn in degrees).</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
        => First(PhysicsWorld2D.OverlapBox(point, size, angle, layerMask));

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
        => All(PhysicsWorld2D.OverlapBox(point, size, angle, layerMask));

    /// <summary>The colliders overlapping a box, into <paramref name="results"/> (as many as fit); how many there are.</summary>
    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = AllLayers)
        => Copy(PhysicsWorld2D.OverlapBox(point, size, angle, layerMask), results);

    // the overlap queries fill a kept list: emptied once read, so it holds no collider (and no closed scene) after
    static Collider2D? First(List<Collider2D> found)
    {
        // The collider must be read before Clear empties the list; nothing found gives null.
        var c = found.Count > 0 ? found[0] : null;
        found.Clear();
        return c;
    }

    static Collider2D[] All(List<Collider2D> found)
    {
        var all = found.ToArray();
        found.Clear();
        return all;
    }

    /// <summary>
    /// Returns how many were written, not how many were found: 5 colliders and room for 3 give 3,
    /// and a null array gives 0.
    /// </summary>
    static int Copy(List<Collider2D> found, Collider2D[]? results)
    {
        int n = Math.Min(found.Count, results?.Length ?? 0);
        for (int i = 0; i < n; i++) results![i] = found[i];
        found.Clear();
        return n;
    }

    /// <summary>
    /// The corners may come in any order: (3,1) and (1,5) give centre (2,3) and size (2,4).
    /// </summary>
    public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = AllLayers)
        => OverlapBox((pointA + pointB) * 0.5f, Vector2.Abs(pointB - pointA), 0f, layerMask);
}
