namespace Engine.Tests.Rendering;

/// <summary>
/// The window keeps the last shadow map while nothing that casts a shadow moved, draws it again when anything did,
/// and keeps still casters in a map of their own while others move.
/// </summary>
public class ShadowReuseTests : RenderTestHost
{
    static readonly Matrix4x4 LightA = Matrix4x4.CreateScale(0.5f), LightB = Matrix4x4.CreateScale(0.25f);
    readonly List<MeshRenderer> _still = new(), _moving = new();

    public ShadowReuseTests() => ShadowCasters.Forget();

    static MeshRenderer Caster(Vector3 at)
    {
        var go = new GameObject("caster");
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        return go.AddComponent<MeshRenderer>();
    }

    ShadowRedraw Plan(List<MeshRenderer> casters, Matrix4x4 light) => ShadowCasters.Plan(casters, light, _still, _moving);

    bool Redraws(List<MeshRenderer> casters, Matrix4x4 light) => Plan(casters, light) != ShadowRedraw.None;

    /// <summary>Frames with the spinner turning a little each time, until the others have settled.</summary>
    void Settle(List<MeshRenderer> casters, MeshRenderer? spinner, Matrix4x4 light)
    {
        for (int i = 0; i <= ShadowCasters.SettleFrames; i++)
        {
            if (spinner is not null) spinner.transform.Rotate(0f, 7f, 0f);
            Plan(casters, light);
        }
    }

    [Fact]
    public void A_still_scene_reuses_the_map_and_any_change_redraws_it()
    {
        var a = Caster(Vector3.Zero);
        var b = Caster(Vector3.One);
        var list = new List<MeshRenderer> { a, b };
        Assert.True(Redraws(list, LightA));    // first sight: draw
        Assert.False(Redraws(list, LightA));   // nothing moved

        b.transform.position = new Vector3(2, 1, 1);
        Assert.True(Redraws(list, LightA));
        Assert.False(Redraws(list, LightA));

        Assert.True(Redraws(list, LightB));    // the light turned

        a.GetComponent<MeshFilter>()!.sharedMesh!.vertices = PrimitiveMeshes.Sphere().vertices;
        Assert.True(Redraws(list, LightB));    // a caster's mesh changed shape

        list.RemoveAt(1);
        Assert.True(Redraws(list, LightB));    // one caster fewer
        list.Add(Caster(Vector3.UnitX));
        Assert.True(Redraws(list, LightB));    // another in its place

        ShadowCasters.Forget();
        Assert.True(Redraws(list, LightB));    // a remade map starts empty
    }

    [Fact]
    public void Once_the_rest_settled_only_the_turning_caster_is_drawn_each_frame()
    {
        var lawn = new List<MeshRenderer> { Caster(Vector3.Zero), Caster(Vector3.UnitX), Caster(Vector3.UnitZ) };
        var spinner = Caster(new Vector3(3, 0, 3));
        var all = new List<MeshRenderer>(lawn) { spinner };
        Settle(all, spinner, LightA);

        int stillDraws = 0;
        for (int i = 0; i < 60; i++)
        {
            spinner.transform.Rotate(0f, 7f, 0f);
            var plan = Plan(all, LightA);
            if (plan == ShadowRedraw.StillThenMoving) stillDraws++;
            else Assert.Equal(ShadowRedraw.Moving, plan);
            Assert.Equal(new[] { spinner }, _moving);
            Assert.Equal(lawn, _still);
        }
        Assert.True(stillDraws <= 1, $"the still casters were drawn {stillDraws} times");

        // a frame where the spinner happens not to move needs no drawing at all
        Assert.Equal(ShadowRedraw.None, Plan(all, LightA));
    }

    [Fact]
    public void A_still_caster_that_starts_moving_leaves_the_still_map_at_once()
    {
        var a = Caster(Vector3.Zero);
        var mower = Caster(Vector3.UnitX);
        var spinner = Caster(new Vector3(3, 0, 3));
        var all = new List<MeshRenderer> { a, mower, spinner };
        Settle(all, spinner, LightA);
        spinner.transform.Rotate(0f, 7f, 0f);
        Plan(all, LightA);

        mower.transform.position += new Vector3(0.1f, 0f, 0f);
        Assert.Equal(ShadowRedraw.StillThenMoving, Plan(all, LightA));
        Assert.Equal(new[] { a }, _still);
        Assert.Contains(mower, _moving);

        // it stays among the movers while it keeps moving, without the still map being drawn again
        mower.transform.position += new Vector3(0.1f, 0f, 0f);
        Assert.Equal(ShadowRedraw.Moving, Plan(all, LightA));
    }

    [Fact]
    public void A_caster_that_moved_and_settled_elsewhere_is_not_taken_from_an_old_still_map()
    {
        var a = Caster(Vector3.Zero);
        var b = Caster(Vector3.UnitX);
        var spinner = Caster(new Vector3(3, 0, 3));
        var all = new List<MeshRenderer> { a, b, spinner };
        Settle(all, spinner, LightA);   // still map: a and b where they stand now

        // both move away while the spinner rests, then everything keeps still long enough to settle
        a.transform.position = new Vector3(-2, 0, 0);
        b.transform.position = new Vector3(-2, 0, 2);
        Settle(all, null, LightA);

        // the spinner turns again: the still map must show a and b at their new places
        spinner.transform.Rotate(0f, 7f, 0f);
        Assert.Equal(ShadowRedraw.StillThenMoving, Plan(all, LightA));
    }

    [Theory]
    [InlineData("light")]
    [InlineData("removed")]
    [InlineData("shape")]
    public void The_still_map_is_drawn_again_when_what_it_shows_changed(string change)
    {
        var a = Caster(Vector3.Zero);
        var b = Caster(Vector3.UnitX);
        var spinner = Caster(new Vector3(3, 0, 3));
        var all = new List<MeshRenderer> { a, b, spinner };
        Settle(all, spinner, LightA);
        var light = LightA;
        switch (change)
        {
            case "light": light = LightB; break;
            case "removed": all.Remove(b); break;
            default: a.GetComponent<MeshFilter>()!.sharedMesh = PrimitiveMeshes.Sphere(); break;
        }
        spinner.transform.Rotate(0f, 7f, 0f);
        // a changed shape makes that caster a mover for a while; the others' map is drawn again either way
        Assert.Equal(ShadowRedraw.StillThenMoving, Plan(all, light));
        if (change == "removed") Assert.DoesNotContain(b, _still);
        if (change == "shape") Assert.Equal(new[] { b }, _still);
    }

    [Fact]
    public void When_everything_moves_or_nothing_does_all_casters_go_into_one_map()
    {
        var a = Caster(Vector3.Zero);
        var b = Caster(Vector3.UnitX);
        var all = new List<MeshRenderer> { a, b };
        Assert.Equal(ShadowRedraw.All, Plan(all, LightA));     // new casters: nothing has settled yet
        for (int i = 0; i < 5; i++)
        {
            a.transform.Rotate(0f, 5f, 0f);
            b.transform.Rotate(0f, 5f, 0f);
            Assert.Equal(ShadowRedraw.All, Plan(all, LightA));
        }
        Settle(all, null, LightA);
        a.transform.Rotate(0f, 5f, 0f);
        b.transform.Rotate(0f, 5f, 0f);
        Assert.Equal(ShadowRedraw.All, Plan(all, LightA));
    }

    [Fact]
    public void Casters_of_a_closed_scene_are_let_go_once_nothing_casts_shadows()
    {
        var a = Caster(Vector3.Zero);
        var spinner = Caster(Vector3.One);
        var all = new List<MeshRenderer> { a, spinner };
        Settle(all, spinner, LightA);
        spinner.transform.Rotate(0f, 7f, 0f);
        Assert.Equal(ShadowRedraw.Moving, Plan(all, LightA));
        Assert.True(ShadowCasters.holding);

        GpuShadowMap.Render();   // no light any more: nothing to draw, nothing to keep
        Assert.False(ShadowCasters.holding);
        Assert.Equal(ShadowRedraw.StillThenMoving, Plan(all, LightA));   // coming back, the still map is drawn afresh
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_rasterisers_are_told_from_graphics_chips(string renderer, bool software)
        => Assert.Equal(software, RenderQuality.IsSoftwareRenderer(renderer));

    [Fact]
    public void Only_casters_that_creep_may_have_their_shadow_drawn_after_the_frame()
    {
        var ground = Caster(Vector3.Zero);
        var wheel = Caster(new Vector3(3f, 0f, 0f));
        var ball = Caster(new Vector3(-3f, 0f, 0f));
        var list = new List<MeshRenderer> { ground, wheel, ball };
        Settle(list, wheel, LightA);
        const float limit = 0.05f;

        // a unit cube turned by two degrees: its corners go about 0.025
        wheel.transform.Rotate(0f, 2f, 0f);
        Assert.Equal(ShadowRedraw.Moving, Plan(list, LightA));
        Assert.True(ShadowCasters.AllCreep(_moving, limit));

        // seven degrees is too far, and so is a ball that travels while the wheel creeps
        wheel.transform.Rotate(0f, 7f, 0f);
        Plan(list, LightA);
        Assert.False(ShadowCasters.AllCreep(_moving, limit));
        wheel.transform.Rotate(0f, 2f, 0f);
        ball.transform.position += new Vector3(0.2f, 0f, 0f);
        Plan(list, LightA);
        Assert.False(ShadowCasters.AllCreep(_moving, limit));

        // once the ball stops, only the wheel's turn of this frame counts
        wheel.transform.Rotate(0f, 2f, 0f);
        Plan(list, LightA);
        Assert.True(ShadowCasters.AllCreep(_moving, limit));

        // a new shape is never a creep, however small
        wheel.GetComponent<MeshFilter>()!.sharedMesh = PrimitiveMeshes.Cube();
        Plan(list, LightA);
        Assert.False(ShadowCasters.AllCreep(_moving, limit));
    }
    /// <summary>One frame as the shadow pass sees it: true when it draws the map, false when it keeps the last one.</summary>
    bool Draws(List<MeshRenderer> casters)
    {
        var plan = Plan(casters, LightA);
        return plan != ShadowRedraw.None && !ShadowCasters.KeepLastMap(plan, _moving);
    }

    [Fact]
    public void Ornaments_that_allow_it_have_their_shadow_drawn_every_other_frame_and_nothing_else_waits()
    {
        var ground = Caster(Vector3.Zero);
        var pinwheel = Caster(new Vector3(3f, 0f, 0f));
        var mower = Caster(new Vector3(-3f, 0f, 0f));
        pinwheel.shadowRefreshInterval = 2;
        var list = new List<MeshRenderer> { ground, pinwheel, mower };
        Settle(list, pinwheel, LightA);

        var drawn = new List<bool>();
        for (int i = 0; i < 6; i++) { pinwheel.transform.Rotate(0f, 7f, 0f); drawn.Add(Draws(list)); }
        Assert.Equal(new[] { false, true, false, true, false, true }, drawn);

        // the mower's shadow never lags: while it drives, every frame is drawn
        for (int i = 0; i < 4; i++)
        {
            pinwheel.transform.Rotate(0f, 7f, 0f);
            mower.transform.position += new Vector3(0.1f, 0f, 0f);
            Assert.True(Draws(list), $"frame {i} kept the map while the mower drove");
        }

        // a frame kept behind the pinwheel is caught up next frame even though it stopped, and then nothing is drawn
        Settle(list, pinwheel, LightA);
        pinwheel.transform.Rotate(0f, 7f, 0f);
        Assert.False(Draws(list));
        Assert.True(Draws(list));
        Assert.Equal(ShadowRedraw.None, Plan(list, LightA));
    }
}
