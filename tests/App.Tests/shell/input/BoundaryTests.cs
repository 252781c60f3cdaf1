using Vantor;

namespace App.Tests.shell.input;

public class BoundaryTests : TouchRig
{
    [Theory]
    [InlineData(Anchor.Left, 0f, 960f)]
    [InlineData(Anchor.Right, 1080f, 960f)]
    [InlineData(Anchor.Top, 540f, 1920f)]
    [InlineData(Anchor.Bottom, 540f, 0f)]
    [InlineData((Anchor)9, 0.5f, 0.5f)]
    public void An_anchored_object_sits_at_the_middle_of_its_edge_on_the_near_plane(Anchor anchor, float sx, float sy)
    {
        var cam = MainCamera(orthographic: true);
        var wall = new GameObject("Wall").AddComponent<Boundary>();
        wall.anchor = anchor;
        app.Step();
        wall.SetPosition();
        var screen = cam.WorldToScreenPoint(wall.transform.position);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(cam.nearClipPlane, screen.Z, 3);
    }

    [Fact]
    public void The_edges_of_an_orthographic_view_are_where_the_view_ends()
    {
        var cam = MainCamera(orthographic: true);
        var wall = new GameObject("Wall").AddComponent<Boundary>();
        float halfWidth = cam.orthographicSize * 1080f / 1920f;
        wall.anchor = Anchor.Left;
        Assert.Equal(-halfWidth, wall.GetAnchor().X, 3);
        wall.anchor = Anchor.Top;
        Assert.Equal(cam.orthographicSize, wall.GetAnchor().Y, 3);
    }

    [Fact]
    public void Playing_does_not_move_it_and_without_a_camera_it_stays_put()
    {
        var wall = new GameObject("Wall").AddComponent<Boundary>();
        wall.transform.position = new Vector3(3f, 4f, 5f);
        wall.anchor = Anchor.Right;
        app.Step(3);
        Assert.Equal(new Vector3(3f, 4f, 5f), wall.transform.position);
        wall.SetPosition();
        Assert.Equal(new Vector3(3f, 4f, 5f), wall.transform.position);
    }
}
