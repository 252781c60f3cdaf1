using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Decides, step by step, whether the library's continuous-collision pass is worth running. That pass builds new
/// distance proxies for every awake body touching a wall, each step, so a heap of resting marbles kept awake made
/// garbage all the time. A body can only pass through a shape when it moves more in one step than its own inner
/// size; while every moving body stays well below that, the ordinary contacts hold it and the pass is left out.
/// </summary>
internal static class ContinuousGate2D
{
    /// <summary>Share of the thinnest moving body's inner size that any body may move in one step with the pass off.</summary>
    // two bodies closing on each other add their motions: a quarter each keeps the gap under half
    const float SafeShare = 0.25f;

    /// <summary>Measures a built body: how far in its solid shapes reach from the middle, and how far out.</summary>
    public static void Measure(BodyLink2D link)
    {
        var body = link.body;
        var centre = body.LocalCenter;
        float inner = float.PositiveInfinity, reach = 0f;
        bool solid = false;
        foreach (var f in body.FixtureList)
        {
            if (f.IsSensor) continue;
            solid = true;
            switch (f.Shape)
            {
                case CircleShape c:
                    inner = MathF.Min(inner, c.Radius);
                    reach = MathF.Max(reach, (c.Position - centre).Length());
                    break;
                case PolygonShape p:
                    inner = MathF.Min(inner, InnerOf(p));
                    for (int i = 0; i < p.Vertices.Count; i++) reach = MathF.Max(reach, (p.Vertices[i] - centre).Length() + p.Radius);
                    break;
                default:
                    // edges and chains have no inside: any motion counts as fast
                    inner = 0f;
                    reach = float.PositiveInfinity;
                    break;
            }
        }
        link.solid = solid;
        link.inner = inner;
        link.reach = reach;
    }

    /// <summary>The distance from the polygon's centroid to its nearest side, skin included.</summary>
    static float InnerOf(PolygonShape p)
    {
        var v = p.Vertices;
        var n = p.Normals;
        var c = p.MassData.Centroid;
        float best = float.PositiveInfinity;
        for (int i = 0; i < v.Count && i < n.Count; i++)
        {
            var d = v[i] - c;
            best = MathF.Min(best, d.X * n[i].X + d.Y * n[i].Y);
        }
        return MathF.Max(0f, best) + p.Radius;
    }

    /// <summary>True when some awake body moves fast enough this step that it might pass through a shape.</summary>
    public static bool Needed(List<BodyLink2D> links, float dt)
    {
        float fastest = 0f, thinnest = float.PositiveInfinity;
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var b = link.body;
            if (!link.active || !link.solid || b.BodyType == BodyType.Static || !b.Awake) continue;
            float move = (b.LinearVelocity.Length() + MathF.Abs(b.AngularVelocity) * link.reach) * dt;
            if (!(move <= float.MaxValue)) return true;
            fastest = MathF.Max(fastest, move);
            if (b.BodyType == BodyType.Dynamic) thinnest = MathF.Min(thinnest, link.inner);
        }
        return fastest >= thinnest * SafeShare;
    }
}
