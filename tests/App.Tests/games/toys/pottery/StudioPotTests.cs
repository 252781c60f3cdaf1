/*
 * Checks the pot that is shaped band by band and can also be raised and lowered. A press picks the
 * band under the finger; a sideways drag then changes the radii of the nodes near that band, and a
 * vertical drag moves the whole model. The tests find bands by name, turn their positions into
 * screen points and play the drags through PotteryPlay, then compare node radii and the model's
 * height. Holding the finger matters here, as shaping and moving need time to reach their limits.
 */
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>The studio pot: shaping the band under the finger, the radius limits, raising and lowering the pot, the continue screen and reset.</summary>
public class StudioPotTests : IDisposable
{
    readonly PotteryPlay _play = new();
    public void Dispose() => _play.Dispose();

    static ObjectPart Part(int i) => GameObject.Find("Band " + i)!.GetComponent<ObjectPart>()!;
    static RotateModelController Controller => EngineObject.FindObjectOfType<RotateModelController>()!;
    static float ModelY => Controller.model!.localPosition.Y;

    static Vector2 OnScreen(ObjectPart part)
    {
        var p = Camera.main!.WorldToScreenPoint(part.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at the band's height on one side of the screen and drags sideways by dx, held for a while.</summary>
    void Shape(int band, float startX, float dx, int hold = 0)
    {
        // Only the height comes from the band. The side is the caller's choice, as the same drag
        // pushes out on one half of the screen and pulls in on the other; 700 and 380 lie 160
        // pixels either side of the middle, 540.
        var at = new Vector2(startX, OnScreen(Part(band)).Y);
        _play.Drag(at, at + new Vector2(dx, 0), 10, hold);
    }

    /// <summary>The nodes clearly within a band's reach (a node right on the edge weighs next to nothing).</summary>
    static int[] NearNodes(float index) => NodesWhere(index, gap => gap < ObjectPart.Reach - 0.01f);
    static int[] FarNodes(float index) => NodesWhere(index, gap => gap > ObjectPart.Reach + 0.01f);

    /// <summary>
    /// Compares each node's local height with the band's index, which are in the same units. Nodes
    /// within 0.01 of the edge of the reach fall in neither the near nor the far set, so no test
    /// depends on them.
    /// </summary>
    static int[] NodesWhere(float index, Func<float, bool> keep) =>
        Enumerable.Range(0, PotteryPlay.Spline.nodeCount).Where(i => keep(MathF.Abs(PotteryPlay.Spline.GetNode(i).localPosition.Y - index))).ToArray();

    [Theory]
    [InlineData(700f, 60f, true)]    // right half, drag right: pushed out
    [InlineData(700f, -60f, false)]  // right half, drag left: pulled in
    [InlineData(380f, 60f, false)]   // left half, drag right: pulled in
    [InlineData(380f, -60f, true)]   // left half, drag left: pushed out
    public void A_sideways_drag_shapes_only_the_band_under_the_finger(float startX, float dx, bool outward)
    {
        _play.Open(PotteryStudioScene.SceneName);
        var before = PotteryPlay.Radii;
        Shape(5, startX, dx);
        var after = PotteryPlay.Radii;
        var near = NearNodes(Part(5).index);
        // Without this an empty set would let the loop below pass with nothing checked.
        Assert.NotEmpty(near);
        foreach (int i in near)
            if (outward) Assert.True(after[i] > before[i], $"node {i}: {before[i]} -> {after[i]}");
            else Assert.True(after[i] < before[i], $"node {i}: {before[i]} -> {after[i]}");
        foreach (int i in FarNodes(Part(5).index)) Assert.Equal(before[i], after[i], 5);
        // A purely sideways drag must leave the pot's height alone.
        Assert.Equal(PotteryStudioScene.StartY, ModelY, 3);
    }

    [Theory]
    [InlineData(0, new[] { 0.5f, 0.7f, 0.65f, 0.65f })]
    [InlineData(9, new[] { 0.65f, 0.65f, 0.5f })]  // 0.85, 0.9 and the top node
    public void Pushing_out_for_long_stops_at_each_nodes_limit(int band, float[] limits)
    {
        _play.Open(PotteryStudioScene.SceneName);
        // 240 held frames give every node in reach time to arrive at its own limit, even those
        // that the band moves only slowly.
        Shape(band, 700f, 200f, hold: 240);
        var near = NearNodes(Part(band).index);
        Assert.Equal(limits.Length, near.Length);
        // Near nodes come in rising node order, so the limits in the test data are listed from the
        // bottom up.
        for (int k = 0; k < near.Length; k++) Assert.Equal(limits[k], PotteryPlay.Radii[near[k]], 3);
    }

    [Fact]
    public void Pulling_in_for_long_never_takes_a_radius_below_zero()
    {
        _play.Open(PotteryStudioScene.SceneName);
        Shape(4, 700f, -200f, hold: 240);
        Assert.All(PotteryPlay.Radii, r => Assert.True(r >= 0f, $"radius {r}"));
        // Shows that the drag really pinched the pot; radii left untouched would also satisfy the
        // check against zero. Index 2 is the third node in reach, counted from below.
        Assert.True(PotteryPlay.Radii[NearNodes(Part(4).index)[2]] < 0.1f, "the band is pinched in");
        // The lathe has radii of its own, worked out from the nodes, so they are checked as well.
        Assert.All(PotteryPlay.View.lathe.radii, r => Assert.True(r >= 0f));
    }

    [Theory]
    [InlineData(1f, RotateModelController.HighestY)]
    [InlineData(-1f, RotateModelController.LowestY)]
    public void A_vertical_drag_moves_the_pot_but_never_past_its_limits(float direction, float limit)
    {
        _play.Open(PotteryStudioScene.SceneName);
        var at = OnScreen(Part(5));
        _play.Down(at);
        float last = ModelY;
        bool moved = false;
        for (int i = 1; i <= 400; i++)
        {
            // The offset grows by 10 pixels a frame to 300 at frame 30, then stays there for the
            // other 370 frames while the pot keeps travelling. The limits are checked on every
            // frame, so a brief overshoot would be caught too.
            _play.Move(at + new Vector2(0, direction * Math.Min(i * 10, 300)));
            Assert.InRange(ModelY, RotateModelController.LowestY, RotateModelController.HighestY);
            // last keeps the height from before the drag and is not updated, so this asks whether
            // the pot ever left its starting height.
            moved |= MathF.Abs(ModelY - last) > 1e-4f;
        }
        _play.Up(at);
        Assert.True(moved);
        Assert.Equal(limit, ModelY, 0);
        // Closer than the rounded comparison above: the pot may stop a little short of the limit,
        // but by less than 0.2.
        Assert.True(MathF.Abs(ModelY - limit) < 0.2f, $"pot at {ModelY}, limit {limit}");
    }

    [Fact]
    public void While_the_continue_screen_waits_the_finger_does_nothing()
    {
        _play.Open(PotteryStudioScene.SceneName);
        _play.ShowContinueScreen();
        var before = PotteryPlay.Radii;
        // Tries both kinds of drag, sideways here and vertical below, since either could get
        // through by itself.
        Shape(5, 700f, 80f, hold: 30);
        var up = OnScreen(Part(5));
        _play.Drag(up, up + new Vector2(0, 300), 10, 30);
        Assert.Equal(before, PotteryPlay.Radii);
        Assert.Equal(PotteryStudioScene.StartY, ModelY, 4);
    }

    [Fact]
    public void A_press_beside_the_bands_that_drags_onto_one_shapes_it()
    {
        _play.Open(PotteryStudioScene.SceneName);
        var band = OnScreen(Part(3));
        // 90 pixels below the lowest band and, with the next line, 160 to the right of the middle,
        // so the press itself touches no band.
        var below = OnScreen(Part(0)) - new Vector2(0, 90);
        var start = new Vector2(band.X + 160, below.Y);
        var before = PotteryPlay.Radii;
        _play.Down(start);
        Assert.Null(Controller.partMouseDown);
        // Slides up to band 3's height and further right, so that the finger comes onto a band
        // only while moving.
        for (int i = 1; i <= 10; i++) _play.Move(Vector2.Lerp(start, new Vector2(band.X + 260, band.Y), i / 10f));
        _play.Step(5);
        // Read while the finger is still down: despite its name, partMouseUp is set during the
        // drag.
        Assert.NotNull(Controller.partMouseUp);
        _play.Up(new Vector2(band.X + 260, band.Y));
        _play.Step(30);
        Assert.NotEqual(before, PotteryPlay.Radii);
    }

    [Fact]
    public void Reset_brings_back_the_cylinder_and_the_pots_height()
    {
        _play.Open(PotteryStudioScene.SceneName);
        Shape(6, 700f, 120f, hold: 30);
        var at = OnScreen(Part(5));
        _play.Drag(at, at + new Vector2(0, 250), 10, 30);
        // Confirms the pot did move, so that the height check after the reset means something.
        Assert.NotEqual(PotteryStudioScene.StartY, ModelY, 2);
        var reset = PotteryPlay.CentreOf(GameObject.Find("Reset")!.transform);
        _play.Down(reset);
        _play.Up(reset);
        _play.Step(10);
        Assert.All(PotteryPlay.Radii, r => Assert.Equal(PotteryStudioScene.StartRadius, r, 4));
        Assert.Equal(PotteryStudioScene.StartY, ModelY, 4);
    }

    [Fact]
    public void The_hubs_buttons_left_loaded_underneath_do_not_swallow_presses_on_the_clay()
    {
        Vantor.GameCatalogue.RegisterScenes();
        // Loaded in the default mode, which replaces the current scenes. Open then adds the toy on
        // top, leaving the hub's buttons loaded as they are when a player comes from the hub.
        SceneManager.LoadScene(Vantor.GameCatalogue.HubScene);
        _play.Step(5);
        _play.Open(PotteryStudioScene.SceneName);
        var before = PotteryPlay.Radii;
        Shape(5, 700f, 80f, hold: 20);
        Assert.NotEqual(before, PotteryPlay.Radii);
    }

    [Fact]
    public void A_drag_beside_the_pot_does_not_reshape_the_band_of_an_earlier_drag()
    {
        _play.Open(PotteryStudioScene.SceneName);
        Shape(5, 700f, 60f);
        // Lets the first drag's easing finish, so that its last movement is not taken for the
        // second drag's work.
        _play.Step(30);
        var before = PotteryPlay.Radii;
        // 160 pixels above the top band, so the second drag meets none. It runs rightwards on the
        // right half, which would push band 5 out if the controller still held on to it.
        var above = OnScreen(Part(9)) + new Vector2(0, 160);
        _play.Drag(new Vector2(700, above.Y), new Vector2(800, above.Y), 10, 30);
        Assert.Equal(before, PotteryPlay.Radii);
    }
}
