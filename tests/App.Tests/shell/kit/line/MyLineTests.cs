/*
 * Builds MyLine ribbons from a few points and inspects their mesh, segments and collider. Line
 * sets the points and calls CreateMesh itself, so everything can be read as soon as it returns.
 * The spline test instead changes a Spline and expects SplineMyLine to pass the points on and have
 * the mesh rebuilt.
 */
using Engine.Splines;

namespace App.Tests.shell.kit;

/// <summary>The ribbon mesh of a polyline: quads, mitred inner bends, round outer fans, and a single edge collider.</summary>
public sealed class MyLineTests : App.Tests.AppTest
{
    static MyLine Line(params (float x, float y)[] pts)
    {
        var go = new GameObject("Line", typeof(MeshFilter), typeof(MeshRenderer));
        var line = go.AddComponent<MyLine>();
        line.points = pts.Select(p => new Vector3(p.x, p.y, 0f)).ToList();
        line.CreateMesh();
        return line;
    }

    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Two_points_give_one_quad_and_fewer_give_nothing(int count, int vertices, int triangles)
    {
        // Take shortens the list to two, one or no points. With fewer than two the mesh still
        // exists but is empty, which is why it can be read here.
        var line = Line(new[] { (0f, 0f), (1f, 0f) }.Take(count).ToArray());
        Assert.Equal(vertices, line.mesh!.vertexCount);
        Assert.Equal(triangles, line.mesh.triangles.Length / 3);
        Assert.Equal(vertices, line.mesh.uv.Length);
    }

    [Theory]
    [InlineData(1f, false)]   // turning left: the right edges meet inside the bend
    [InlineData(-1f, true)]   // turning right: the left edges meet
    public void A_right_angle_mitres_the_inner_edges_and_fans_the_outer_side_with_four_triangles(float turn, bool leftInner)
    {
        var line = Line((0f, 0f), (1f, 0f), (1f, turn));
        // The first segment ends at the bend and the second begins there, so on the inner side
        // they must share one point.
        var s = line.lineSegment[0];
        var t = line.lineSegment[1];
        if (leftInner) { Assert.Equal(s.bL, t.aL); Assert.True(s.intersectL.Length() > 0.001f); }
        else { Assert.Equal(s.bR, t.aR); Assert.True(s.intersectR.Length() > 0.001f); }
        Assert.Equal(3, line.GetPosOnCurve(0).Count);
        // Two quads of 2 triangles and a fan of 4 make 8 triangles.
        Assert.Equal(2 * 2 + 4, line.mesh!.triangles.Length / 3);
        // The quads have 4 vertices each and the fan has 3 for each of its triangles, 8 + 12 = 20,
        // so the fan shares no vertices.
        Assert.Equal(8 + 4 * 3, line.mesh.vertexCount);
        // the fan stays on the ribbon's outer circle around the corner
        foreach (var p in line.GetPosOnCurve(0)) Assert.Equal(line.lineWidth, Vector3.Distance(p, new Vector3(1f, 0f, 0f)), 3);
    }

    [Fact]
    public void Three_points_on_a_straight_line_mark_the_right_side_and_their_corner_has_no_area()
    {
        var line = Line((0f, 0f), (1f, 0f), (2f, 0f));
        var s = line.lineSegment[0];
        // Parallel edges have no single meeting point, so a straight joint is recognised by this
        // fixed value on the right and zero on the left.
        Assert.Equal(new Vector3(1f, 1f, 1f), s.intersectR);
        Assert.Equal(Vector3.Zero, s.intersectL);
        var v = line.mesh!.vertices; var tri = line.mesh.triangles;
        // The two quads take 4 triangles; whatever remains belongs to the joint.
        int corners = tri.Length / 3 - 4;
        Assert.True(corners > 0);
        // the joint's triangles follow the first segment's quad
        for (int k = 6; k < 6 + 3 * corners; k += 3)
        {
            // The length of the cross product is twice the triangle's area, and it is zero when
            // the three corners lie on one line.
            var area = Vector3.Cross(v[tri[k + 1]] - v[tri[k]], v[tri[k + 2]] - v[tri[k]]).Length();
            Assert.True(area < 1e-4f, $"corner triangle with area {area}");
        }
    }

    [Fact]
    public void Rebuilding_keeps_a_single_edge_collider_of_radius_point_two_along_the_points()
    {
        var line = Line((0f, 0f), (1f, 0f), (1f, 1f));
        // The extra collider sits on a child, so a rebuild that looked only at the line's own
        // object would leave two.
        var child = new GameObject("Old");
        child.transform.SetParent(line.transform, false);
        child.AddComponent<EdgeCollider2D>();
        line.CreateMesh();
        line.CreateMesh();
        var edges = line.GetComponentsInChildren<EdgeCollider2D>(true);
        Assert.Single(edges);
        Assert.Equal(0.2f, edges[0].edgeRadius);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) }, edges[0].points);
    }

    [Fact]
    public void A_spline_on_the_same_object_feeds_the_line_whenever_it_changes()
    {
        var go = new GameObject("Spline Line", typeof(MeshFilter), typeof(MeshRenderer));
        var spline = go.AddComponent<Spline>();
        var line = go.AddComponent<MyLine>();
        var feed = go.AddComponent<SplineMyLine>();
        // The components get a frame to start before the spline changes.
        Step();
        spline.SetPoints(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0) });
        Assert.Same(line, feed.mRenderer);
        // More than the three control points shows that the line receives points sampled along the
        // curve, not the controls themselves.
        Assert.True(line.points.Count > 3);
        Assert.True(line.mesh!.vertexCount > 0);
        Assert.Equal(new Vector3(2, 2, 0), line.points[^1]);
    }
}
