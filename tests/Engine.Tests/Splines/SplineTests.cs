using Engine.Splines;

namespace Engine.Tests.Splines;

/// <summary>Catmull-Rom splines measured in world units, and the mover that carries objects along them.</summary>
public sealed class SplineTests : EngineTest
{
    static Spline Line(params Vector3[] points)
    {
        var s = new GameObject("spline").AddComponent<Spline>();
        s.SetPoints(points);
        return s;
    }

    [Fact]
    public void A_straight_spline_is_as_long_as_its_points_are_apart_and_passes_through_them()
    {
        var s = Line(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(10f, s.length, 3);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), s.GetPointAtDistance(4f)) < 0.05f);
        Assert.Equal(new Vector3(10, 0, 0), s.GetPointAtDistance(50f));
        Assert.Equal(Vector3.Zero, s.GetPointAtDistance(-3f));
    }

    [Fact]
    public void Lengths_follow_the_objects_scale_and_changes_are_announced()
    {
        var s = Line(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0));
        int told = 0;
        s.Changed += _ => told++;
        s.transform.localScale = new Vector3(3, 3, 3);
        Assert.Equal(6f, s.length, 3);
        s.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, 5) });
        Assert.Equal(1, told);
        Assert.Equal(15f, s.length, 3);
        Assert.Equal(s.sampledPositions[0], Vector3.Zero);
    }

    [Fact]
    public void A_quarter_circle_is_measured_along_the_curve()
    {
        var pts = Enumerable.Range(0, 7).Select(i => { float a = i / 6f * MathF.PI / 2f; return new Vector3(MathF.Cos(a) * 10f, 0f, MathF.Sin(a) * 10f); }).ToArray();
        var s = Line(pts);
        Assert.Equal(MathF.PI * 5f, s.length, 1);
    }

    [Fact]
    public void The_mover_runs_at_its_speed_keeps_its_distance_on_a_new_spline_and_reports_the_end()
    {
        var a = Line(Vector3.Zero, new Vector3(10, 0, 0));
        var b = Line(new Vector3(0, 0, 5), new Vector3(20, 0, 5));
        var mover = new GameObject("ball").AddComponent<SplineMover>();
        int ends = 0;
        mover.onEndReached += () => ends++;
        mover.speed = 6f;
        mover.Assign(a);
        mover.Play();
        Step(30);
        Assert.Equal(3f, mover.position, 1);
        mover.Pause();
        mover.Assign(b);
        Assert.Equal(3f, mover.position, 1);
        mover.Play();
        Step(1);
        Assert.True(Vector3.Distance(new Vector3(3.1f, 0, 5), mover.transform.position) < 0.05f);
        mover.position = 19.9f;
        Step(2);
        Assert.Equal(1, ends);
        Assert.False(mover.isPlaying);
        Assert.Equal(20f, mover.position, 3);
        mover.Stop();
        Assert.Equal(0f, mover.position);
    }

    [Fact]
    public void Joined_splines_given_their_neighbours_meet_without_a_kink()
    {
        var a = new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(6, 0, 2) };
        var b = new[] { new Vector3(6, 0, 2), new Vector3(6, 0, 6), new Vector3(2, 0, 8) };
        var first = Line();
        first.SetPoints(a, null, b[1]);
        var second = Line();
        second.SetPoints(b, a[1], null);
        var end = first.GetTangentAtDistance(first.length);
        var start = second.GetTangentAtDistance(0f);
        Assert.True(Vector3.Dot(end, start) > 0.99f, $"{end} then {start}");
        var plain = Line(a);
        Assert.True(Vector3.Dot(plain.GetTangentAtDistance(plain.length), start) < 0.98f);
    }
}
