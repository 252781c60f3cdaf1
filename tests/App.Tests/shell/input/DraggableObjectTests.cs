using Vantor;

namespace App.Tests.shell.input;

public class DraggableObjectTests : TouchRig
{
    readonly Camera _cam;
    readonly GameObject _piece;

    public DraggableObjectTests()
    {
        _cam = MainCamera();
        _piece = Cube("Piece", new Vector3(0f, 0f, 2f));
        _piece.AddComponent<DraggableObject>();
        app.Step();
    }

    [Theory]
    [InlineData(0f, 0f, 150f, 0f)]
    [InlineData(30f, -20f, -200f, 300f)]
    [InlineData(-40f, 40f, 0f, -500f)]
    public void A_dragged_object_keeps_its_grab_offset_and_depth(float grabX, float grabY, float moveX, float moveY)
    {
        var grab = Centre + new Vector2(grabX, grabY);
        float depth = _cam.WorldToScreenPoint(_piece.transform.position).Z;
        var offset = _piece.transform.position - _cam.ScreenToWorldPoint(new Vector3(grab, depth));

        Press(grab);
        Move(grab + new Vector2(moveX, moveY) * 0.5f);
        Move(grab + new Vector2(moveX, moveY));

        var expected = _cam.ScreenToWorldPoint(new Vector3(grab + new Vector2(moveX, moveY), depth)) + offset;
        Assert.True(Vector3.Distance(expected, _piece.transform.position) < 1e-3f, $"at {_piece.transform.position}, expected {expected}");
        Assert.Equal(2f, _piece.transform.position.Z, 3);
    }

    [Fact]
    public void A_drag_that_starts_beside_the_object_leaves_it_alone()
    {
        var before = _piece.transform.position;
        Press(new Vector2(60f, 60f));
        Move(new Vector2(540f, 960f));
        Move(new Vector2(700f, 960f));
        Assert.Equal(before, _piece.transform.position);
    }

    [Fact]
    public void Letting_go_ends_the_drag()
    {
        Press(Centre);
        Move(Centre + new Vector2(100f, 0f));
        Release(Centre + new Vector2(100f, 0f));
        var dropped = _piece.transform.position;
        InputInjection.MouseMove(Centre + new Vector2(400f, 0f));
        app.Step(2);
        Assert.Equal(dropped, _piece.transform.position);
    }
}
