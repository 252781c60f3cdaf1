using Engine.Voxels;

namespace Engine.Tests.Voxels;

/// <summary>The cell walk gives the answers a physics ray gives against one box per cube.</summary>
public sealed class VoxelRayTests
{
    static VoxelGrid Random(int seed, int size, float fill)
    {
        var rng = new System.Random(seed);
        var g = new VoxelGrid(size, size + 1, size + 2);
        for (int z = 0; z < g.sizeZ; z++)
            for (int y = 0; y < g.sizeY; y++)
                for (int x = 0; x < g.sizeX; x++)
                    if (rng.NextDouble() < fill) g.Set(x, y, z, Color.white);
        return g;
    }

    // what a physics ray reports: the nearest box it enters, boxes holding the ray's start not counted
    static int BruteForce(VoxelGrid g, Vector3 o, Vector3 d, out float distance)
    {
        d = Vector3.Normalize(d);
        int best = -1; distance = float.PositiveInfinity;
        for (int i = 0; i < g.Count; i++)
        {
            var c = g.Cells[i];
            var min = new Vector3(c.x, c.y, c.z); var max = min + Vector3.One;
            if (o.X >= min.X && o.X < max.X && o.Y >= min.Y && o.Y < max.Y && o.Z >= min.Z && o.Z < max.Z) continue;
            float t0 = 0f, t1 = float.PositiveInfinity; bool miss = false;
            for (int a = 0; a < 3 && !miss; a++)
            {
                float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z, da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
                float lo = a == 0 ? min.X : a == 1 ? min.Y : min.Z, hi = lo + 1f;
                if (MathF.Abs(da) < 1e-12f) { if (oa < lo || oa > hi) miss = true; continue; }
                float ta = (lo - oa) / da, tb = (hi - oa) / da;
                if (ta > tb) (ta, tb) = (tb, ta);
                t0 = MathF.Max(t0, ta); t1 = MathF.Min(t1, tb);
                if (t0 > t1) miss = true;
            }
            if (!miss && t0 < distance) { distance = t0; best = i; }
        }
        return best;
    }

    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.08f)]
    [InlineData(3, 0.6f)]
    public void Rays_from_outside_and_inside_meet_the_same_cube_as_a_box_test(int seed, float fill)
    {
        var g = Random(seed, 7, fill);
        var rng = new System.Random(seed * 31);
        int hits = 0;
        for (int k = 0; k < 400; k++)
        {
            var o = new Vector3((float)rng.NextDouble() * 16f - 4f, (float)rng.NextDouble() * 16f - 4f, (float)rng.NextDouble() * 18f - 4f);
            var d = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f);
            if (d.LengthSquared() < 1e-4f) continue;
            int expected = BruteForce(g, o, d, out float dist);
            bool got = VoxelRay.Cast(g, o, d, 1000f, out var hit);
            Assert.Equal(expected >= 0, got);
            if (!got) continue;
            hits++;
            Assert.Equal(g.Cells[expected], hit.cell);
            Assert.Equal(dist, hit.distance, 3);
        }
        Assert.True(hits > 20);
    }

    [Fact]
    public void A_ray_entering_from_outside_reports_the_face_it_entered_by()
    {
        var g = new VoxelGrid(3, 3, 3);
        g.Set(1, 1, 1, Color.white);
        Assert.True(VoxelRay.Cast(g, new Vector3(1.5f, 1.5f, 10f), -Vector3.UnitZ, 100f, out var hit));
        Assert.Equal(new VoxelCell(0, 0, 1), hit.face);
        Assert.Equal(8f, hit.distance, 4);
        Assert.False(VoxelRay.Cast(g, new Vector3(1.5f, 1.5f, 10f), -Vector3.UnitZ, 7f, out _));
    }

    [Theory]
    // only the -x neighbour missing: the open side is the fourth tried ("left" of the cube, minus its right axis)
    [InlineData(new[] { 0, 1, 2, 4, 5 }, 3)]
    // several open: the first in the order forward, back, right, left, up, down
    [InlineData(new[] { 0, 2, 4 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 5)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, -1)]
    public void The_open_side_is_the_first_direction_whose_ray_meets_nothing(int[] covered, int open)
    {
        var g = new VoxelGrid(5, 5, 5);
        var centre = new VoxelCell(2, 2, 2);
        g.Set(2, 2, 2, Color.white);
        foreach (int i in covered)
        {
            // a cover two cells away still closes the side: the ray runs on past a gap
            var d = VoxelGrid.Directions[i];
            g.Set(2 + 2 * d.x, 2 + 2 * d.y, 2 + 2 * d.z, Color.red);
        }
        Assert.Equal(open, VoxelRay.FirstOpenSide(g, centre));
    }
}
