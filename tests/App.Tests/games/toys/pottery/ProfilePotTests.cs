/*
 * Checks the pot whose outline is a column of nodes pushed in or out by a finger. Each test opens
 * the scene, finds a node's height on the screen, drags sideways there with PotteryPlay and
 * compares the radii before and after. The same drag must also reach the drawn texture and the
 * lathe mesh, which are read separately. Dragging right thins the pot and dragging left widens it.
 */
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>The profile pot: its outline nodes, shaping under the finger, the texture and mesh that follow, and reset.</summary>
public class ProfilePotTests : IDisposable
{
    readonly PotteryPlay _play = new();
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// World heights 0 to 1 span the 1920-pixel screen, so a node at 0.5 is touched at 960.
    /// </summary>
    static float ScreenY(Transform node) => node.position.Y * 1920f;

    [Fact]
    public void Twenty_nodes_rise_evenly_with_the_top_two_a_double_step_apart()
    {
        _play.Open(PotteryScene.SceneName);
        var nodes = PotteryPlay.Spline.nodes;
        Assert.Equal(20, nodes.Count);
        Assert.Equal("0000", nodes[0].name);
        Assert.Equal("0019", nodes[19].name);
        // Nodes 0 to 18 make 18 steps of 0.05, which is 0.9; the last step of 0.1 brings the top
        // node to 1.0 above the first.
        for (int i = 0; i < 18; i++) Assert.Equal(0.05f, nodes[i + 1].localPosition.Y - nodes[i].localPosition.Y, 4);
        Assert.Equal(0.1f, nodes[19].localPosition.Y - nodes[18].localPosition.Y, 4);
        Assert.All(nodes, n => Assert.Equal(0.3f, n.localPosition.Z, 4));
    }

    [Fact]
    public void A_drag_right_thins_the_pot_at_the_finger_and_leaves_the_rest()
    {
        _play.Open(PotteryScene.SceneName);
        var node = PotteryPlay.Spline.GetNode(10);
        float y = ScreenY(node);
        var before = PotteryPlay.Radii;
        // Two pixels are enough to take more than 0.05 off the radius, so a longer drag would soon
        // run into the limit.
        _play.Drag(new Vector2(540, y), new Vector2(542, y));
        var after = PotteryPlay.Radii;
        Assert.True(after[10] < before[10] - 0.05f, $"radius at the finger {before[10]} -> {after[10]}");
        Assert.True(after[9] > after[10] && after[11] > after[10], "the dent is deepest at the finger");
        // Nodes 7 to 13 may move with the finger; 0 to 6 and 14 to 19 must not.
        for (int i = 0; i < 20; i++)
            if (Math.Abs(i - 10) > 3) Assert.Equal(before[i], after[i], 5);
    }

    [Fact]
    public void A_drag_left_widens_the_pot_and_the_mesh_and_texture_follow()
    {
        _play.Open(PotteryScene.SceneName);
        var node = PotteryPlay.Spline.GetNode(6);
        float y = ScreenY(node);
        // Taken before the drag, since the mesh is reshaped in place and the old radius cannot be
        // read later.
        float meshBefore = MeshRadiusAt(node.position.Y);
        _play.Drag(new Vector2(540, y), new Vector2(537, y));
        Assert.True(node.localPosition.Z > 0.35f, $"radius {node.localPosition.Z}");
        var tex = EngineObject.FindObjectOfType<CreateTexture>()!.texDraw!;
        // The texture's 128 rows cover world heights 0 to 1, so a node at 0.5 is found in row 64.
        int row = (int)(node.position.Y * 128f);
        // The red channel carries the node's radius, compared to one decimal because a row covers
        // a band of heights and not the node's exact one.
        Assert.Equal(node.position.Z, tex.GetPixel(0, row).r, 1);
        Assert.True(MeshRadiusAt(node.position.Y) > meshBefore + 0.01f, "the drawn pot swells where the finger pulled");
    }

    [Theory]
    [InlineData(400f, ClayUI.MinRadius)]
    [InlineData(-400f, ClayUI.MaxRadius)]
    public void A_long_drag_stops_at_the_radius_limits(float dx, float limit)
    {
        _play.Open(PotteryScene.SceneName);
        float y = ScreenY(PotteryPlay.Spline.GetNode(10));
        // 400 pixels is far more than the limits need, so the radius must end exactly on the limit
        // and not beyond it.
        _play.Drag(new Vector2(540, y), new Vector2(540 + dx, y));
        Assert.All(PotteryPlay.Radii, r => Assert.InRange(r, ClayUI.MinRadius, ClayUI.MaxRadius));
        Assert.Equal(limit, PotteryPlay.Radii[10], 4);
    }

    [Fact]
    public void A_press_far_from_every_node_moves_nothing()
    {
        _play.Open(PotteryScene.SceneName);
        var before = PotteryPlay.Radii;
        // the top node sits at 0.8 of the screen's height: 0.95 is out of every node's reach
        _play.Drag(new Vector2(540, 1824), new Vector2(560, 1824));
        Assert.Equal(before, PotteryPlay.Radii);
    }

    [Fact]
    public void Reset_brings_back_the_starting_cylinder()
    {
        _play.Open(PotteryScene.SceneName);
        float y = ScreenY(PotteryPlay.Spline.GetNode(8));
        _play.Drag(new Vector2(540, y), new Vector2(543, y));
        // Makes sure the drag did shape the clay, or the reset would have nothing to prove.
        Assert.NotEqual(0.3f, PotteryPlay.Radii[8], 3);
        var reset = GameObject.Find("Reset")!;
        var at = PotteryPlay.CentreOf(reset.transform);
        _play.Down(at);
        _play.Up(at);
        _play.Step(10);
        Assert.All(PotteryPlay.Radii, r => Assert.Equal(0.3f, r, 4));
        // Two heights of a plain cylinder have the same drawn radius, so this shows the mesh was
        // reset along with the nodes.
        Assert.Equal(MeshRadiusAt(PotteryPlay.Spline.GetNode(3).position.Y), MeshRadiusAt(PotteryPlay.Spline.GetNode(15).position.Y), 2);
    }

    [Fact]
    public void A_press_on_a_screen_button_does_not_shape_the_clay()
    {
        _play.Open(PotteryScene.SceneName);
        var before = PotteryPlay.Radii;
        var at = PotteryPlay.CentreOf(PotteryPlay.Glazes.row!.buttons[0]);
        // The finger goes down on the button and then moves 30 pixels, a distance that would
        // plainly shape the clay. Button 0 is the free glaze, so no advert starts.
        _play.Drag(at, at + new Vector2(30, 0));
        Assert.Equal(before, PotteryPlay.Radii);
    }

    /// <summary>The drawn pot's outer radius at a world height, read off the mesh the player sees.</summary>
    static float MeshRadiusAt(float worldY)
    {
        var view = PotteryPlay.View;
        var lathe = view.lathe;
        // The lathe measures height from the pot's own bottom, so the world height is lowered by
        // bottomY first.
        return lathe.RadiusAt(worldY - view.bottomY);
    }
}
