using Vantor;

namespace App.Tests.shell.input;

public class SwipeDetectorTests : TouchRig
{
    static readonly Vector2 Start = new(500f, 800f);
    readonly SwipeDetector _detector;
    readonly List<SwipeData> _swipes = new();

    public SwipeDetectorTests()
    {
        _detector = new GameObject("Swipes").AddComponent<SwipeDetector>();
        SwipeDetector.OnSwipe += _swipes.Add;
        app.Step();
    }

    public static TheoryData<float, float, SwipeDirection?> Moves => new()
    {
        { 0f, 19f, null },
        { 0f, 20f, null },                 // the threshold itself is not enough
        { 0f, 20.5f, SwipeDirection.Up },
        { 0f, -20.5f, SwipeDirection.Down },
        { 20f, 0f, null },
        { 20.5f, 0f, SwipeDirection.Right },
        { -21f, 0f, SwipeDirection.Left },
        { 19f, -19f, null },
        { 30f, 30f, SwipeDirection.Right }, // a tie between the axes is horizontal
        { -30f, 30f, SwipeDirection.Left },
        { 30f, -30f, SwipeDirection.Right },
        { 10f, 40f, SwipeDirection.Up },
        { -45f, -44f, SwipeDirection.Left },
    };

    [Theory, MemberData(nameof(Moves))]
    public void A_move_past_the_threshold_is_one_swipe_while_the_finger_moves(float dx, float dy, SwipeDirection? expected)
    {
        Press(Start);
        Move(Start + new Vector2(dx, dy));
        Assert.Equal(expected is null ? 0 : 1, _swipes.Count);
        if (expected is { } direction)
        {
            Assert.Equal(direction, _swipes[0].Direction);
            Assert.Equal(Start + new Vector2(dx, dy), _swipes[0].StartPosition);
            Assert.Equal(Start, _swipes[0].EndPosition);
        }
        Release(Start + new Vector2(dx, dy));
        Assert.Equal(expected is null ? 0 : 1, _swipes.Count);
    }

    [Theory, MemberData(nameof(Moves))]
    public void After_release_mode_measures_only_the_release(float dx, float dy, SwipeDirection? expected)
    {
        _detector.detectSwipeOnlyAfterRelease = true;
        Press(Start);
        Move(Start + new Vector2(dx * 0.5f, dy * 0.5f));
        Move(Start + new Vector2(dx, dy));
        Assert.Empty(_swipes);
        Release(Start + new Vector2(dx, dy));
        Assert.Equal(expected is null ? 0 : 1, _swipes.Count);
        if (expected is { } direction) Assert.Equal(direction, _swipes[0].Direction);
    }

    [Fact]
    public void A_long_upward_drag_gives_a_swipe_for_each_step_past_the_threshold()
    {
        Press(Start);
        for (int y = 10; y <= 100; y += 10) Move(Start + new Vector2(0f, y));
        Release(Start + new Vector2(0f, 100f));
        // measured from the last swipe: 30, 60 and 90 pixels each pass 20; the last 10 do not
        Assert.Equal(3, _swipes.Count);
        Assert.All(_swipes, s => Assert.Equal(SwipeDirection.Up, s.Direction));
        Assert.Equal(new[] { 830f, 860f, 890f }, _swipes.Select(s => s.StartPosition.Y));
        Assert.Equal(new[] { 800f, 830f, 860f }, _swipes.Select(s => s.EndPosition.Y));
    }

    [Fact]
    public void A_release_far_from_the_last_swipe_adds_one_more()
    {
        Press(Start);
        Move(Start + new Vector2(25f, 0f));
        Release(Start + new Vector2(25f, -40f));
        Assert.Equal(new SwipeDirection?[] { SwipeDirection.Right, SwipeDirection.Down }, _swipes.Select(s => (SwipeDirection?)s.Direction));
    }

    [Fact]
    public void A_second_finger_does_not_fake_a_swipe_of_the_first()
    {
        Press(Start);
        InputInjection.TouchDown(new Vector2(900f, 1600f), finger: 1);
        app.Step();
        Move(Start + new Vector2(10f, 0f));
        InputInjection.TouchMove(new Vector2(905f, 1600f), finger: 1);
        app.Step();
        Assert.Empty(_swipes);
        Move(Start + new Vector2(30f, 0f));
        Assert.Single(_swipes);
        Assert.Equal(SwipeDirection.Right, _swipes[0].Direction);
    }

    [Fact]
    public void A_new_touch_starts_from_where_it_went_down()
    {
        Press(Start);
        Move(Start + new Vector2(0f, 15f));
        Release(Start + new Vector2(0f, 15f));
        var second = new Vector2(100f, 100f);
        Press(second);
        Move(second + new Vector2(0f, 15f));
        Release(second + new Vector2(0f, 15f));
        Assert.Empty(_swipes);
    }

    [Fact]
    public void The_drawer_lays_its_line_along_the_swipe()
    {
        var cam = MainCamera(orthographic: true);
        var drawer = new GameObject("Trail").AddComponent<SwipeDrawer>();
        app.Step();
        Assert.Equal(0, drawer.lineRenderer!.positionCount);

        Press(Start);
        Move(Start + new Vector2(0f, 60f));
        var line = drawer.lineRenderer!;
        Assert.Equal(2, line.positionCount);
        Assert.Equal(cam.ScreenToWorldPoint(new Vector3(Start + new Vector2(0f, 60f), 10f)), line.GetPosition(0));
        Assert.Equal(cam.ScreenToWorldPoint(new Vector3(Start, 10f)), line.GetPosition(1));
        Assert.Equal(0f, line.GetPosition(0).Z, 3);

        EngineObject.Destroy(drawer.gameObject);
        app.Step();
        Release(Start + new Vector2(0f, 200f));
        Assert.Equal(2, _swipes.Count); // the destroyed drawer is no longer a listener
    }
}
