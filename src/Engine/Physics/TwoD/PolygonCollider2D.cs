/*
 * Holds the outlines of a polygon collider and turns them into convex library shapes. Setters
 * store copies of the points and call Changed; BuildShapes later places each path with the owner's
 * pose and adds one shape for a convex path or several for a concave one. Paths are handled
 * independently, so a bad one does not stop the others.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// One or more closed outlines (paths) in local space. Concave outlines are cut into convex parts; an outline
/// that crosses itself or has fewer than three points is left out with an error.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// Starts as a unit square centred on the origin.
    /// </summary>
    readonly List<Vector2[]> _paths = new()
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    public int pathCount
    {
        get => _paths.Count;
        set
        {
            // Negative counts become zero. Shrinking drops the last paths; growing adds empty
            // ones, which BuildShapes skips until they get points.
            value = Math.Max(0, value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            Changed();
        }
    }

    /// <summary>The first path.</summary>
    public Vector2[] points
    {
        // Returns a copy, so editing the array has no effect until it is assigned back, which is
        // what triggers Changed.
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set
        {
            if (_paths.Count == 0) _paths.Add(Array.Empty<Vector2>());
            _paths[0] = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone();
            Changed();
        }
    }

    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    public void SetPath(int index, Vector2[] path)
    {
        // A negative index is ignored, while one past the end fills the gap with empty paths:
        // index 3 on a single path adds three. A null path is stored as empty.
        if (index < 0) return;
        while (_paths.Count <= index) _paths.Add(Array.Empty<Vector2>());
        _paths[index] = (Vector2[])(path ?? Array.Empty<Vector2>()).Clone();
        Changed();
    }

    public void SetPath(int index, List<Vector2> path) => SetPath(index, path.ToArray());

    public int GetTotalPointCount() => _paths.Sum(p => p.Length);

    internal override void BuildShapes(List<Shape> into, in ShapePose2D pose, float shapeDensity)
    {
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var verts = new Vertices(path.Length);
            // The offset is added in the collider's local space, before the pose is applied.
            foreach (var p in path) verts.Add(pose.Point(offset + p).A());
            // Points on one line enclose no area and give no usable polygon.
            if (MathF.Abs(verts.GetArea()) < 1e-8f) continue;
            verts.ForceCounterClockWise();
            // A convex path with too many points for a single library polygon also goes on to be
            // partitioned.
            if (verts.IsConvex() && verts.Count <= Settings.MaxPolygonVertices)
            {
                into.Add(new PolygonShape(verts, shapeDensity));
                continue;
            }
            if (!verts.IsSimple())
            {
                Debug.LogError($"Polygon collider on '{name}' has an outline that crosses itself; it is left out.");
                continue;
            }
            List<Vertices> parts;
            // If the first algorithm throws, ear clipping is tried; if that throws as well, only
            // this path is left out.
            try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f); }
            catch (Exception)
            {
                try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip, true, 0.001f); }
                catch (Exception e) { Debug.LogError($"Polygon collider on '{name}' could not be cut into convex parts: {e.Message}"); continue; }
            }
            foreach (var part in parts)
            {
                // Cutting can leave slivers, which are skipped for the same reason as flat
                // outlines.
                if (part.Count < 3 || MathF.Abs(part.GetArea()) < 1e-8f) continue;
                part.ForceCounterClockWise();
                into.Add(new PolygonShape(part, shapeDensity));
            }
        }
    }
}
