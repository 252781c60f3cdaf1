namespace Engine.Tests.Rendering;

/// <summary>
/// A shadow map that gets the moving casters over a copy of the still map is put back by copying only the texels
/// the movers were drawn into: every such texel must be listed, or an old shadow would stay in the map.
/// </summary>
public class ShadowMapPatchesTests
{
    const int Size = 1024;
    // a light looking straight down on a 20-unit square: clip x, y from world x, z
    static readonly Matrix4x4 Light = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateOrthographic(20f, 20f, -20f, 20f);

    static (int x, int y) Texel(Vector3 world, Matrix4x4 toClip)
    {
        var q = Vector4.Transform(new Vector4(world, 1f), toClip);
        return ((int)MathF.Floor((q.X * 0.5f + 0.5f) * Size), (int)MathF.Floor((q.Y * 0.5f + 0.5f) * Size));
    }

    static bool Listed(ShadowMapPatches p, (int x, int y) t)
    {
        for (int i = 0; i < p.count; i++)
        {
            var (x0, y0, x1, y1) = p[i];
            if (t.x >= x0 && t.x < x1 && t.y >= y0 && t.y < y1) return true;
        }
        return false;
    }

    [Fact]
    public void Every_texel_under_a_drawn_caster_is_listed_wherever_it_stood()
    {
        var p = new ShadowMapPatches();
        p.Restored(1);
        Vector3 min = new(-0.5f, 0f, -0.3f), max = new(0.5f, 1f, 0.3f);
        var rng = new System.Random(3);
        var places = new List<Matrix4x4>();
        for (int i = 0; i < 6; i++)
        {
            var model = Matrix4x4.CreateRotationY((float)rng.NextDouble() * 6f) * Matrix4x4.CreateTranslation((float)rng.NextDouble() * 14f - 7f, 0f, (float)rng.NextDouble() * 14f - 7f);
            places.Add(model);
            p.Add(min, max, model * Light, Size);
        }
        Assert.True(p.CopiedFrom(1));
        foreach (var model in places)
            for (int k = 0; k < 208; k++)
            {
                // the box's corners first (where rounding bites), then points inside it
                var local = k < 8
                    ? new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z)
                    : new Vector3(Lerp(min.X, max.X, rng), Lerp(min.Y, max.Y, rng), Lerp(min.Z, max.Z, rng));
                Assert.True(Listed(p, Texel(Vector3.Transform(local, model), Light)));
            }
    }

    static float Lerp(float a, float b, System.Random r) => a + (b - a) * (float)r.NextDouble();

    [Fact]
    public void Overlapping_casters_make_one_copy_and_far_ones_their_own()
    {
        var p = new ShadowMapPatches();
        p.Restored(0);
        Vector3 min = new(-0.2f, 0f, -0.2f), max = new(0.2f, 0.5f, 0.2f);
        // a pinwheel's four vanes around one stick
        for (int i = 0; i < 4; i++) p.Add(min, max, Matrix4x4.CreateRotationY(i * 0.4f) * Matrix4x4.CreateTranslation(3f, 1f, 3f) * Light, Size);
        Assert.Equal(1, p.count);
        p.Add(min, max, Matrix4x4.CreateTranslation(-6f, 0f, -6f) * Light, Size);
        Assert.Equal(2, p.count);
        // a third one joining both: the three become one
        p.Add(new Vector3(-7f, 0f, -7f), new Vector3(4f, 1f, 4f), Light, Size);
        Assert.Equal(1, p.count);
    }

    [Fact]
    public void A_map_not_copied_from_this_still_map_is_copied_whole()
    {
        var p = new ShadowMapPatches();
        Assert.False(p.CopiedFrom(0));                 // made anew: nothing known
        p.Restored(4);
        Assert.True(p.CopiedFrom(4));
        Assert.False(p.CopiedFrom(5));                 // the still map was drawn again since

        p.Forget();                                    // drawn over with every caster
        Assert.False(p.CopiedFrom(4));
        p.Add(Vector3.Zero, Vector3.One, Light, Size); // nothing to list while the whole map is owed
        Assert.Equal(0, p.count);

        p.Restored(4);
        for (int i = 0; i < ShadowMapPatches.Capacity + 1; i++)
        {
            // far-apart casters, one rectangle each, until there are too many to keep
            float x = -9.5f + (i % 8) * 2.6f, z = -9.5f + (i / 8) * 2.6f;
            p.Add(new Vector3(x, 0f, z), new Vector3(x + 0.1f, 0.1f, z + 0.1f), Light, Size);
        }
        Assert.False(p.CopiedFrom(4));

        p.Restored(4);
        p.Add(new Vector3(float.NaN, 0f, 0f), Vector3.One, Light, Size);
        Assert.False(p.CopiedFrom(4));                 // a caster with no place to speak of
    }
}
