/*
 * Feeds ShadowFit.Update with caster bounds, a light rotation and a shadow distance, and checks
 * the sphere (center and radius) and view it settles on. Update returns true when the fit changed,
 * and the tests use this to tell a kept map from a moved one. The fit carries state from call to
 * call, so the order of updates within a test matters.
 */
namespace Engine.Tests.Rendering;

/// <summary>The shadow map's view keeps every caster inside it and stays put while casters move within it.</summary>
public class ShadowFitTests
{
    static readonly Quaternion Sun = Quaternion.CreateFromYawPitchRoll(0.4f, 1.0f, 0f);

    static Bounds Box(Vector3 center, Vector3 size) => new(center, size);

    /// <summary>A lawn with a pinwheel at its corner whose blades turn: its box changes each frame.</summary>
    static Bounds LawnWithPinwheel(float angle)
    {
        var lawn = Box(Vector3.Zero, new Vector3(6f, 1f, 8f));
        var blade = Box(Vector3.Zero, new Vector3(1.2f, 1.2f, 0.1f));
        // Turned about its own centre first, then moved to the corner. The blade's half width
        // swings between 0.6 and about 0.85, so the joined box keeps growing and shrinking.
        var turned = Renderer.TransformBounds(blade, Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(3.4f, 1.5f, 4.3f));
        lawn.Encapsulate(turned);
        return lawn;
    }

    /// <summary>
    /// Compares spheres: centre distance plus the box's half diagonal must not exceed the radius.
    /// That covers every corner whatever the light's direction.
    /// </summary>
    static void AssertCovers(ShadowFit fit, Bounds b)
        => Assert.True(Vector3.Distance(b.center, fit.center) + b.extents.Length() <= fit.radius + 1e-4f,
            $"box at {b.center} ({b.extents.Length()}) outside the fit at {fit.center} ({fit.radius})");

    [Fact]
    public void A_still_scene_gets_the_tight_fit()
    {
        var fit = new ShadowFit();
        var b = Box(new Vector3(1, 0, 2), new Vector3(4, 2, 6));
        Assert.True(fit.Update(b, Sun, 40f));
        // Half sizes (2, 1, 3) give a half diagonal of about 3.742, so the radius is about 4.242
        // with the 0.5 margin.
        Assert.Equal(b.extents.Length() + 0.5f, fit.radius, 4);
        Assert.Equal(b.center, fit.center);
        Assert.False(fit.Update(b, Sun, 40f));
    }

    [Fact]
    public void A_turning_pinwheel_does_not_move_the_map_every_frame()
    {
        var fit = new ShadowFit();
        int changes = 0;
        for (int i = 0; i < 240; i++)
        {
            var b = LawnWithPinwheel(i * 0.09f);
            if (fit.Update(b, Sun, 40f)) changes++;
            AssertCovers(fit, b);
        }
        // The first update counts as one change, leaving two for over three full turns.
        Assert.True(changes <= 3, $"the map moved {changes} times");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_caster_stays_inside_the_map_however_things_move(int seed)
    {
        var rng = new System.Random(seed);
        var fit = new ShadowFit();
        var c = Vector3.Zero;
        var size = new Vector3(4f, 2f, 4f);
        for (int i = 0; i < 500; i++)
        {
            c += new Vector3((float)rng.NextDouble() - 0.5f, 0f, (float)rng.NextDouble() - 0.5f) * 0.6f;
            // The limit of 12 keeps the half diagonal below 10.4, well under the cap of 20, so
            // full cover stays possible.
            size = Vector3.Clamp(size + new Vector3((float)rng.NextDouble() - 0.5f) * 0.8f, new Vector3(0.2f), new Vector3(12f));
            var b = Box(c, size);
            fit.Update(b, Sun, 40f);
            AssertCovers(fit, b);
        }
    }

    [Fact]
    public void Casters_that_shrank_well_inside_get_a_tight_fit_again()
    {
        var fit = new ShadowFit();
        fit.Update(Box(Vector3.Zero, new Vector3(10, 2, 10)), Sun, 40f);
        var small = Box(Vector3.Zero, new Vector3(3, 1, 3));
        // The small box would still fit in the old sphere of radius 7.64, so true here means a
        // refit for tightness, down to about 2.68.
        Assert.True(fit.Update(small, Sun, 40f));
        Assert.Equal(small.extents.Length() + 0.5f, fit.radius, 4);
    }

    [Fact]
    public void A_turned_light_gets_a_new_view()
    {
        var fit = new ShadowFit();
        var b = Box(Vector3.Zero, new Vector3(4, 2, 4));
        fit.Update(b, Sun, 40f);
        var before = fit.viewProjection;
        // Same box, only the yaw differs, so the change can come from the light alone.
        Assert.True(fit.Update(b, Quaternion.CreateFromYawPitchRoll(0.9f, 1.0f, 0f), 40f));
        Assert.NotEqual(before, fit.viewProjection);
    }

    [Fact]
    public void A_scene_wider_than_the_shadow_distance_is_capped()
    {
        var fit = new ShadowFit();
        fit.Update(Box(Vector3.Zero, new Vector3(60, 2, 60)), Sun, 40f);
        // The half diagonal is about 42.4, but the radius stops at half the distance of 40, so
        // this box is not fully covered.
        Assert.Equal(20f, fit.radius, 4);
    }
}
