namespace Engine.Tests.Rendering;

public class LineAndTrailTests : RenderTestHost
{
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(4, 2, 2 + 2 * 5)]
    [InlineData(8, 3, 4 + 2 * 9)]
    public void Round_caps_add_a_fan_at_each_end(int capVertices, int points, int triangles)
    {
        var view = View();
        var lr = new GameObject("Line").AddComponent<LineRenderer>();
        lr.numCapVertices = capVertices;
        lr.positionCount = points;
        for (int i = 0; i < points; i++) lr.SetPosition(i, new Vector3(i, 0, 0));
        var buf = new GeometryBuffer();
        lr.BuildGeometry(buf, view);
        Assert.Equal(triangles * 3, buf.count);
    }

    [Fact]
    public void A_line_is_as_wide_as_asked_at_each_end()
    {
        var view = View();
        var lr = new GameObject("Line").AddComponent<LineRenderer>();
        lr.startWidth = 0.4f;
        lr.endWidth = 0.1f;
        lr.widthMultiplier = 2f;
        lr.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(2, 0, 0) });
        var buf = new GeometryBuffer();
        lr.BuildGeometry(buf, view);
        var v = buf.vertices;
        // first quad as two triangles: start top, end top, end bottom; start top, end bottom, start bottom
        Assert.Equal(0.8f, Vector3.Distance(v[0].position, v[5].position), 3);
        Assert.Equal(0.2f, Vector3.Distance(v[1].position, v[2].position), 3);
        Assert.All(v.Take(buf.count), p => Assert.Equal(0f, p.position.Z, 4));
    }

    [Fact]
    public void A_closed_line_joins_its_ends()
    {
        var view = View();
        var lr = new GameObject("Ring").AddComponent<LineRenderer>();
        lr.loop = true;
        lr.numCapVertices = 6;
        lr.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) });
        var buf = new GeometryBuffer();
        lr.BuildGeometry(buf, view);
        Assert.Equal(4 * 6, buf.count);
    }

    [Fact]
    public void Trails_record_movement_and_forget_old_points()
    {
        var go = new GameObject("Comet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.1f;
        Step();
        for (int i = 1; i <= 20; i++) { go.transform.position = new Vector3(i * 0.06f, 0, 0); Step(); }
        Assert.Equal(11, trail.positionCount);
        Assert.True(trail.GetPosition(trail.positionCount - 1).X > trail.GetPosition(0).X);

        trail.emitting = false;
        go.transform.position = new Vector3(5, 0, 0);
        Step();
        Assert.NotEqual(5f, trail.GetPosition(trail.positionCount - 1).X);
        Run(0.6f);
        Assert.Equal(0, trail.positionCount);

        trail.emitting = true;
        for (int i = 0; i < 5; i++) { go.transform.position += new Vector3(0.3f, 0, 0); Step(); }
        Assert.Equal(5, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }
}
