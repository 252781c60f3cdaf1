namespace Engine.Tests;

/// <summary>The transform shortcuts move, turn and bounce what the player sees, and end where they should.</summary>
public sealed class TransformTweenTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    static float AngleBetween(Quaternion a, Quaternion b) => Quaternion.Angle(a, b);

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_alone()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.DOMoveX(5f, 0.1f);
        t.DOLocalMoveZ(-1f, 0.1f);
        Step(10);
        Near(new Vector3(5, 2, -1), t.position);
    }

    [Fact]
    public void Local_moves_follow_the_parent()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.DOLocalMove(new Vector3(0, 2, 0), 0.1f);
        Step(10);
        Near(new Vector3(10, 2, 0), child.position);
    }

    [Fact]
    public void Rotate_takes_the_short_way_round()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 0, 350);
        var seen = new List<float>();
        t.DORotate(new Vector3(0, 0, 10), 0.2f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(Quaternion.Angle(t.rotation, Quaternion.Identity)));
        Step(15);
        Assert.True(seen.Max() <= 10.5f, $"went the long way: {seen.Max()}");
        Assert.True(AngleBetween(Quaternion.Euler(0, 0, 10), t.rotation) < 0.1f);
    }

    [Fact]
    public void Relative_incremental_spin_keeps_turning_a_full_turn_per_loop()
    {
        var t = new GameObject("fan").transform;
        t.DOLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Step(15);
        Assert.True(AngleBetween(Quaternion.Euler(0, 0, 90), t.localRotation) < 1f);
        Step(60);
        Assert.True(AngleBetween(Quaternion.Euler(0, 0, 90), t.localRotation) < 1f);
    }

    [Fact]
    public void Quaternion_rotation_lands_on_the_end()
    {
        var t = new GameObject("t").transform;
        var end = Quaternion.Euler(30, 60, 0);
        t.DOLocalRotateQuaternion(end, 0.1f);
        Step(10);
        Assert.True(AngleBetween(end, t.localRotation) < 0.01f);
    }

    [Fact]
    public void Scale_shortcuts()
    {
        var t = new GameObject("t").transform;
        t.DOScale(2f, 0.1f);
        Step(10);
        Near(Vector3.One * 2f, t.localScale);
        t.DOScaleY(5f, 0.1f);
        Step(10);
        Near(new Vector3(2, 5, 2), t.localScale);
    }

    [Fact]
    public void Punch_and_shake_wobble_and_return_exactly()
    {
        var t = new GameObject("t").transform;
        t.localPosition = new Vector3(1, 1, 0);
        var moved = false;
        t.DOPunchScale(new Vector3(0.3f, 0.3f, 0), 0.3f).OnUpdate(() => moved |= t.localScale != Vector3.One);
        t.DOShakePosition(0.3f, 0.5f).OnUpdate(() => moved |= t.localPosition != new Vector3(1, 1, 0));
        Step(10);
        Assert.True(moved);
        Step(20);
        Assert.Equal(Vector3.One, t.localScale);
        Assert.Equal(new Vector3(1, 1, 0), t.localPosition);
    }

    [Fact]
    public void Shake_rotation_returns_to_the_start()
    {
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(0, 0, 20);
        var start = t.localRotation;
        t.DOShakeRotation(0.2f, 15f);
        Step(20);
        Assert.True(AngleBetween(start, t.localRotation) < 0.01f);
    }

    [Fact]
    public void Jump_arcs_above_the_line_and_lands_on_the_end()
    {
        var t = new GameObject("ball").transform;
        float highest = 0f;
        var jump = t.DOJump(new Vector3(4, 0, 0), 2f, 2, 0.5f).SetEase(Ease.Linear).OnUpdate(() => highest = MathF.Max(highest, t.position.Y));
        Assert.IsType<Sequence>(jump);
        Step(40);
        Assert.InRange(highest, 1.9f, 2.01f);
        Near(new Vector3(4, 0, 0), t.position);
    }

    [Fact]
    public void Path_passes_through_every_waypoint_and_ends_on_the_last()
    {
        var t = new GameObject("t").transform;
        var path = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) };
        var seen = new List<Vector3>();
        t.DOPath(path, 0.3f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(t.position));
        Step(25);
        Near(path[^1], t.position);
        Assert.Contains(seen, p => Vector3.Distance(p, path[1]) < 0.1f);
        Assert.All(seen, p => Assert.True(p.X is >= -1e-4f and <= 1.0001f && p.Y is >= -1e-4f and <= 1.0001f));
    }

    [Fact]
    public void Smooth_path_ends_on_the_last_point()
    {
        var t = new GameObject("t").transform;
        t.DOPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 0.2f, PathType.CatmullRom);
        Step(15);
        Near(new Vector3(2, 0, 0), t.position);
    }

    [Fact]
    public void LookAt_turns_to_face_the_point()
    {
        var t = new GameObject("eye").transform;
        t.DOLookAt(new Vector3(5, 0, 0), 0.1f);
        Step(10);
        Near(Vector3.UnitX, t.forward);
    }
}
