namespace Engine.Tests.Rendering;

/// <summary>
/// Receivers no caster reaches are drawn without the shadow look-ups: that is only the same picture if every texel a
/// receiver's look-ups may touch is empty, so a receiver near any caster texel (still or moving) must count as reached.
/// </summary>
public class ShadowReachTests
{
    const int Size = 1024;
    // a light looking straight down on a 20-unit square: map x, y from world x, z (0..1)
    static readonly Matrix4x4 ToClip = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateOrthographic(20f, 20f, -20f, 20f);
    internal static readonly Matrix4x4 ToMap = ToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    /// <summary>A still map with casters on the given texel rectangles (depth 0.4 there, cleared elsewhere).</summary>
    internal static float[] StillMap(params (int x0, int y0, int x1, int y1)[] casters)
    {
        var d = new float[Size * Size];
        Array.Fill(d, 1f);
        foreach (var (x0, y0, x1, y1) in casters)
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) d[y * Size + x] = 0.4f;
        return d;
    }

    internal static ShadowReach Read(float[] map, int version)
    {
        var r = new ShadowReach();
        r.Begin(Size, version);
        // in bands of rows, as the map is read back
        for (int y = 0; y < Size; y += 64) r.AddRows(y, new ReadOnlySpan<float>(map, y * Size, 64 * Size));
        return r;
    }

    /// <summary>True when a look-up at a point of the box (soft spread, filter and nudge included) touches a caster texel.</summary>
    internal static bool TouchesCaster(float[] map, Vector3 min, Vector3 max, System.Random rng)
    {
        for (int k = 0; k < 300; k++)
        {
            var p = k < 8
                ? new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z)
                : new Vector3(Lerp(min.X, max.X, rng), Lerp(min.Y, max.Y, rng), Lerp(min.Z, max.Z, rng));
            var q = Vector4.Transform(new Vector4(p, 1f), ToMap);
            // up to 3/4 texel of spread and 1.5 of nudge each way, then the 2x2 filter's texels
            float spread = 2.25f;
            int x0 = (int)MathF.Floor(q.X * Size - spread - 0.5f), x1 = (int)MathF.Floor(q.X * Size + spread - 0.5f) + 1;
            int y0 = (int)MathF.Floor(q.Y * Size - spread - 0.5f), y1 = (int)MathF.Floor(q.Y * Size + spread - 0.5f) + 1;
            for (int y = Math.Max(0, y0); y <= Math.Min(Size - 1, y1); y++)
                for (int x = Math.Max(0, x0); x <= Math.Min(Size - 1, x1); x++)
                    if (map[y * Size + x] < 1f) return true;
        }
        return false;
    }

    static float Lerp(float a, float b, System.Random r) => a + (b - a) * (float)r.NextDouble();

    [Fact]
    public void A_receiver_whose_look_ups_may_touch_a_still_caster_is_reached_and_one_far_from_all_is_not()
    {
        var map = StillMap((100, 100, 140, 180), (600, 610, 603, 612), (1000, 0, 1024, 30));
        var reach = Read(map, 3);
        var none = new ShadowMapPatches();
        var rng = new System.Random(11);
        int free = 0;
        for (int i = 0; i < 400; i++)
        {
            // small receivers (a lawn's chunk) anywhere over the square, some of them beside the casters
            float x = Lerp(-10f, 10f, rng), z = Lerp(-10f, 10f, rng);
            var min = new Vector3(x, 0f, z);
            var max = min + new Vector3(Lerp(0.02f, 0.6f, rng), 0.3f, Lerp(0.02f, 0.6f, rng));
            bool touches = TouchesCaster(map, min, max, rng);
            bool reached = reach.Reaches(min, max, ToMap, none);
            if (touches) Assert.True(reached, $"box at ({x}, {z}) touches a caster but was not reached");
            if (!reached) free++;
        }
        // most of the square is empty: most receivers draw without look-ups
        Assert.True(free > 300, $"only {free} of 400 free");
    }

    [Fact]
    public void Receivers_just_beside_a_caster_texel_are_reached_on_every_side()
    {
        var map = StillMap((512, 512, 513, 513));
        var reach = Read(map, 0);
        var none = new ShadowMapPatches();
        float texel = 20f / Size;
        // the single caster texel's centre in world units (map x from world x, map y from world -z)
        float cx = (512.5f / Size - 0.5f) * 20f, cz = -(512.5f / Size - 0.5f) * 20f;
        foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1) })
        {
            // a point receiver two and a half texels away: its soft look-ups still touch the texel
            var p = new Vector3(cx + dx * 2.5f * texel, 0f, cz + dz * 2.5f * texel);
            Assert.True(reach.Reaches(p, p, ToMap, none));
            var far = new Vector3(cx + dx * 40f * texel, 0f, cz + dz * 40f * texel);
            Assert.False(reach.Reaches(far, far, ToMap, none));
        }
    }

    [Fact]
    public void Movers_rectangles_count_as_reached_and_an_unread_map_reaches_everything()
    {
        var map = StillMap();
        var reach = new ShadowReach();
        var none = new ShadowMapPatches();
        Vector3 min = new(2f, 0f, 2f), max = new(2.3f, 0.3f, 2.3f);
        Assert.True(reach.Reaches(min, max, ToMap, none));          // nothing read yet
        reach = Read(map, 5);
        Assert.True(reach.Holds(5));
        Assert.False(reach.Holds(6));                                // the still map was drawn again since
        Assert.False(reach.Reaches(min, max, ToMap, none));

        var movers = new ShadowMapPatches();
        movers.Restored(5);
        movers.Add(new Vector3(-0.2f, 0f, -0.2f), new Vector3(0.2f, 1f, 0.2f), Matrix4x4.CreateTranslation(2.5f, 0f, 2.1f) * ToClip, Size);
        Assert.True(reach.Reaches(min, max, ToMap, movers));
        Assert.False(reach.Reaches(min - new Vector3(5f, 0f, 5f), max - new Vector3(5f, 0f, 5f), ToMap, movers));

        // outside the map every look-up answers "lit"
        Assert.False(reach.Reaches(new Vector3(30f, 0f, 30f), new Vector3(31f, 0f, 31f), ToMap, none));
        // a box with no place to speak of reaches
        Assert.True(reach.Reaches(new Vector3(float.NaN, 0f, 0f), Vector3.One, ToMap, none));
        reach.Forget();
        Assert.True(reach.Reaches(min, max, ToMap, none));
    }
}
