using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>An object's hull points: a point nearer than a thousandth to one kept before is left out, the rest kept in order.</summary>
public sealed class HullPointsTests
{
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.01f)]
    [InlineData(3, 0.003f)]
    public void The_points_kept_are_those_a_comparison_with_every_kept_point_keeps(int seed, float spread)
    {
        // clusters of points around a few spots, many within a thousandth of each other and of the cubes' sides
        var rng = new System.Random(seed);
        var spots = new Vector3[12];
        for (int i = 0; i < spots.Length; i++) spots[i] = new Vector3(R(rng, 1f), R(rng, 1f), R(rng, 1f));
        var hull = new HullPoints();
        var expected = new List<Vector3>();
        for (int i = 0; i < 4000; i++)
        {
            var v = spots[rng.Next(spots.Length)] + new Vector3(R(rng, spread), R(rng, spread), R(rng, spread));
            if (i % 7 == 0 && expected.Count > 0) v = expected[rng.Next(expected.Count)] + new Vector3(R(rng, 1.2e-3f), 0f, R(rng, 1e-4f));
            hull.Add(v);
            bool near = false;
            foreach (var u in expected) if (Vector3.DistanceSquared(u, v) < 1e-6f) { near = true; break; }
            if (!near) expected.Add(v);
        }
        Assert.Equal(expected, hull.Points);
        Assert.True(expected.Count < 4000);
    }

    static float R(System.Random rng, float size) => (float)(rng.NextDouble() * 2 - 1) * size;
}
