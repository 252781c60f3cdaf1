using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vantor.Games.Breakable;

/// <summary>
/// Turns a profile on a lathe into a thin-walled shell already cut into shards: rings along the profile, each
/// ring split around by cracks that wander and do not line up from ring to ring. Every shard is a closed,
/// roughly convex piece (outside, inside and its broken edges); the whole object is all shards drawn together.
/// </summary>
public static class ShellCutter
{
    /// <summary>An object's cut, kept for the app run: its meshes belong to no scene and are never drawn themselves.</summary>
    sealed record ShellCut(Mesh whole, Shard[] shards, Vector3[] hull, float radius);

    // an object is always cut the same way (its cracks come from its own seed), so a later visit copies the first cut
    static readonly ConcurrentDictionary<string, Lazy<ShellCut>> s_cuts = new();

    public static BreakableModel Cut(string name, LatheCut cut, Material material, BreakMaterial kind) =>
        Cut(name, new[] { cut }, material, kind);

    /// <summary>
    /// An object of several turned parts (a body with legs and ears) that break apart together: cut on the first call
    /// for the name in the app run, and given to each visit as copies of its own. Safe from any thread.
    /// </summary>
    public static BreakableModel Cut(string name, LatheCut[] parts, Material material, BreakMaterial kind)
    {
        var cut = s_cuts.GetOrAdd(name, n => new Lazy<ShellCut>(() => Shape(n, parts))).Value;
        var shards = new Shard[cut.shards.Length];
        for (int i = 0; i < shards.Length; i++)
        {
            var s = cut.shards[i];
            shards[i] = new Shard { mesh = s.mesh.Clone(), centre = s.centre, frame = s.frame, boxCentre = s.boxCentre, boxSize = s.boxSize };
        }
        return new BreakableModel
        {
            name = name, whole = cut.whole.Clone(), hull = (Vector3[])cut.hull.Clone(), shards = shards,
            material = material, kind = kind, radius = cut.radius,
        };
    }

    /// <summary>Whether the object named <paramref name="name"/> has been cut in this run.</summary>
    public static bool IsCut(string name) => s_cuts.TryGetValue(name, out var cut) && cut.IsValueCreated;

    /// <summary>Cuts the object named <paramref name="name"/> if the run has not yet (pure geometry: any thread).</summary>
    public static void Prepare(string name, LatheCut[] parts) => _ = s_cuts.GetOrAdd(name, n => new Lazy<ShellCut>(() => Shape(n, parts))).Value;

    static ShellCut Shape(string name, LatheCut[] parts)
    {
        using var shared = EngineAsset.BeginShared();
        var whole = new MeshBuilder();
        var shards = new List<Shard>();
        var hull = new HullPoints();
        foreach (var part in parts) CutPart(name, part, whole, shards, hull);
        float radius = 0f;
        foreach (var h in hull.Points) radius = MathF.Max(radius, h.Length());
        return new ShellCut(whole.ToMesh(name), shards.ToArray(), hull.Points.ToArray(), radius);
    }

    static void CutPart(string name, LatheCut cut, MeshBuilder whole, List<Shard> shards, HullPoints hull)
    {
        var profile = new LatheProfile(cut.profile);
        var rng = new System.Random(cut.seed);
        int bands = Math.Max(1, cut.bands), sectors = Math.Max(1, cut.sectors);
        int rows = Math.Max(1, cut.rows), cols = Math.Max(1, cut.cols);

        var bandEdge = new float[bands + 1];
        for (int b = 0; b <= bands; b++)
            bandEdge[b] = b == 0 || b == bands ? b / (float)bands : (b + (float)(rng.NextDouble() - 0.5) * 0.4f) / bands;

        float width = MathF.Tau / sectors;
        for (int b = 0; b < bands; b++)
        {
            float turn = (float)rng.NextDouble();
            // three wander points per crack (bottom, middle, top of the ring) make it zig-zag
            var wander = new float[sectors * 3];
            for (int k = 0; k < sectors; k++)
                for (int j = 0; j < 3; j++) wander[k * 3 + j] = (float)(rng.NextDouble() - 0.5) * 2f * cut.jitter * width * 0.5f;
            float CrackAngle(int k, float f)
            {
                int kk = k % sectors * 3;
                float w = f < 0.5f ? Mathf.Lerp(wander[kk], wander[kk + 1], f * 2f) : Mathf.Lerp(wander[kk + 1], wander[kk + 2], f * 2f - 1f);
                return (k + turn) * width + w;
            }
            for (int k = 0; k < sectors; k++)
            {
                var grid = new ShardGrid(rows + 1, cols + 1);
                for (int r = 0; r <= rows; r++)
                {
                    float f = r / (float)rows;
                    float t = Mathf.Lerp(bandEdge[b], bandEdge[b + 1], f);
                    var (p, n) = profile.At(t);
                    float a0 = CrackAngle(k, f), a1 = CrackAngle(k + 1, f);
                    for (int c = 0; c <= cols; c++)
                    {
                        float a = Mathf.Lerp(a0, a1, c / (float)cols);
                        float ca = MathF.Cos(a), sa = MathF.Sin(a);
                        var o = new Vector3(ca * p.X, p.Y, sa * p.X);
                        var nn = Vector3.Normalize(new Vector3(ca * n.X, n.Y, sa * n.X));
                        var i = o - nn * cut.thickness;
                        if (p.X - n.X * cut.thickness < 0f) i = new Vector3(0f, i.Y, 0f);
                        int at = grid.At(r, c);
                        grid.outer[at] = Turn(o, cut.orient) + cut.offset;
                        grid.inner[at] = Turn(i, cut.orient) + cut.offset;
                        grid.normal[at] = Turn(nn, cut.orient);
                        grid.tint[at] = cut.paint?.Invoke(t, a) ?? Color.white;
                        grid.tintIn[at] = cut.paintInside?.Invoke(t, a) ?? cut.inside;
                    }
                }
                var shard = BuildShard(grid, cut, whole);
                shard.mesh.name = $"{name} shard {shards.Count}";
                shards.Add(shard);
            }
        }

        for (int r = 0; r <= 10; r++)
        {
            var (p, _) = profile.At(r / 10f);
            for (int c = 0; c < 14; c++)
            {
                float a = c * MathF.Tau / 14f;
                hull.Add(Turn(new Vector3(MathF.Cos(a) * p.X, p.Y, MathF.Sin(a) * p.X), cut.orient) + cut.offset);
            }
        }
    }

    static Shard BuildShard(ShardGrid g, LatheCut cut, MeshBuilder whole)
    {
        int rows = g.rows - 1, cols = g.cols - 1;
        var centre = Vector3.Zero;
        foreach (var v in g.outer) centre += v;
        foreach (var v in g.inner) centre += v;
        centre /= g.outer.Length * 2;

        var mb = new MeshBuilder();
        foreach (var (b, offset) in new[] { (mb, centre), (whole, Vector3.Zero) })
        {
            Surface(b, g, g.outer, g.tint, 1f, offset);
            Surface(b, g, g.inner, g.tintIn, -1f, offset);
            for (int c = 0; c < cols; c++)
            {
                Edge(b, g.outer[g.At(0, c)], g.outer[g.At(0, c + 1)], g.inner[g.At(0, c + 1)], g.inner[g.At(0, c)], centre, offset, cut.edge);
                Edge(b, g.outer[g.At(rows, c)], g.outer[g.At(rows, c + 1)], g.inner[g.At(rows, c + 1)], g.inner[g.At(rows, c)], centre, offset, cut.edge);
            }
            for (int r = 0; r < rows; r++)
            {
                Edge(b, g.outer[g.At(r, 0)], g.outer[g.At(r + 1, 0)], g.inner[g.At(r + 1, 0)], g.inner[g.At(r, 0)], centre, offset, cut.edge);
                Edge(b, g.outer[g.At(r, cols)], g.outer[g.At(r + 1, cols)], g.inner[g.At(r + 1, cols)], g.inner[g.At(r, cols)], centre, offset, cut.edge);
            }
        }
        var shard = new Shard { centre = centre, frame = Frame(g) };
        var back = Quaternion.Inverse(shard.frame);
        var mesh = mb.ToMesh("shard");
        var verts = mesh.vertices;
        var norms = mesh.normals;
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < verts.Length; i++)
        {
            verts[i] = Turn(verts[i], back);
            norms[i] = Turn(norms[i], back);
            lo = Vector3.Min(lo, verts[i]);
            hi = Vector3.Max(hi, verts[i]);
        }
        mesh.vertices = verts;
        mesh.normals = norms;
        mesh.RecalculateBounds();
        shard.mesh = mesh;
        shard.boxCentre = (lo + hi) * 0.5f;
        shard.boxSize = Vector3.Max(hi - lo, new Vector3(0.02f));
        return shard;
    }

    // a rotation is vector maths whose precompiled code the runtime refuses on processors with fused multiply-add
    // (it rounds otherwise there): alone in a small method kept out of its callers and compiled fully at its first
    // use, it is the only part compiled at run time, and the loops round it keep their precompiled code
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    static Vector3 Turn(Vector3 v, Quaternion q) => Vector3.Transform(v, q);

    /// <summary>The shard's own axes: x across it, y out of its face, z along the profile.</summary>
    static Quaternion Frame(ShardGrid g)
    {
        int rows = g.rows - 1, cols = g.cols - 1;
        var n = Vector3.Zero;
        foreach (var v in g.normal) n += v;
        if (n.LengthSquared() < 1e-8f) return Quaternion.Identity;
        n = Vector3.Normalize(n);
        var along = Vector3.Zero;
        for (int c = 0; c <= cols; c++) along += g.outer[g.At(rows, c)] - g.outer[g.At(0, c)];
        along -= n * Vector3.Dot(along, n);
        if (along.LengthSquared() < 1e-8f)
        {
            along = Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            along -= n * Vector3.Dot(along, n);
        }
        along = Vector3.Normalize(along);
        var across = Vector3.Cross(n, along);
        var m = new Matrix4x4(across.X, across.Y, across.Z, 0f, n.X, n.Y, n.Z, 0f, along.X, along.Y, along.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    static void Surface(MeshBuilder b, ShardGrid g, Vector3[] pos, Color[] tint, float side, Vector3 offset)
    {
        int rows = g.rows, cols = g.cols;
        int first = b.VertexCount;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                int at = g.At(r, c);
                b.Vertex(pos[at] - offset, g.normal[at] * side, new Vector2(c / (float)(cols - 1), r / (float)(rows - 1)), tint[at]);
            }
        for (int r = 0; r < rows - 1; r++)
            for (int c = 0; c < cols - 1; c++)
            {
                int a = first + r * cols + c;
                b.Quad(a, a + 1, a + 1 + cols, a + cols);
            }
    }

    /// <summary>One broken-edge quad, facing away from the shard's middle.</summary>
    static void Edge(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 centre, Vector3 offset, Color colour)
    {
        var n = Vector3.Cross(p1 - p0, p3 - p0);
        if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(p2 - p1, p0 - p1);
        if (n.LengthSquared() < 1e-12f) return;
        var mid = (p0 + p1 + p2 + p3) * 0.25f;
        if (Vector3.Dot(n, mid - centre) < 0f) n = -n;
        int i0 = b.Vertex(p0 - offset, n, Vector2.Zero, colour), i1 = b.Vertex(p1 - offset, n, Vector2.UnitX, colour);
        int i2 = b.Vertex(p2 - offset, n, Vector2.One, colour), i3 = b.Vertex(p3 - offset, n, Vector2.UnitY, colour);
        b.Quad(i0, i1, i2, i3);
    }

}
