namespace Engine.Tests;

/// <summary>Injected touches as a game polls them frame by frame.</summary>
public sealed class TouchInjectionTests : EngineTest
{
    sealed class Recorder : Component
    {
        public List<string> frames = new();
        protected override void Update()
        {
            var parts = new List<string>();
            for (int i = 0; i < Input.touchCount; i++) parts.Add($"{Input.GetTouch(i).fingerId}:{Input.GetTouch(i).phase}");
            if (Input.GetMouseButtonDown(0)) parts.Add("down");
            if (Input.GetMouseButtonUp(0)) parts.Add("up");
            frames.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void A_quick_tap_gives_one_began_frame_and_one_ended_frame()
    {
        var r = new GameObject("r").AddComponent<Recorder>();
        InputInjection.Tap(new Vector2(540, 960));
        Step(4);
        Assert.Equal(new[] { "0:Began down", "0:Ended up", "", "" }, r.frames);
    }

    [Fact]
    public void A_drag_reports_movement_and_position()
    {
        var r = new GameObject("r").AddComponent<Recorder>();
        InputInjection.TouchDown(new Vector2(100, 100));
        Step();
        InputInjection.TouchMove(new Vector2(150, 100));
        Step();
        Assert.Equal(new Vector2(50, 0), Input.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector3(150, 100, 0), Input.mousePosition);
        Step();
        InputInjection.TouchUp(new Vector2(150, 100));
        Step();
        Assert.Equal(new[] { "0:Began down", "0:Moved", "0:Stationary", "0:Ended up" }, r.frames);
    }

    [Fact]
    public void Two_fingers_are_reported_together()
    {
        InputInjection.TouchDown(new Vector2(100, 100), 0);
        InputInjection.TouchDown(new Vector2(900, 100), 1);
        Step();
        Assert.Equal(2, Input.touchCount);
        InputInjection.TouchUp(new Vector2(100, 100), 0);
        Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Step();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(1, Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void A_quick_key_press_is_seen_down_then_up()
    {
        InputInjection.KeyPress(KeyCode.Space);
        Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
    }
}
