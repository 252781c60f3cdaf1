/*
 * Checks the gardens as built, above all that each can be finished. The reach test works on a grid
 * laid over the garden: it marks the cells where the mower's centre fits between the walls, floods
 * outward from the end of the glide, and then looks for a flooded cell close enough to each
 * blade's capsule. The remaining tests cover what a garden must contain, the border that grows in
 * on each play, and the turning of ornaments.
 */
using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>Every garden can be finished: each blade is within the deck's reach of a place the mower can drive to.</summary>
public sealed class LawnGardenTests : IDisposable
{
    /// <summary>
    /// Grid step in world units. A smaller step follows narrow gaps more closely, but halving it
    /// makes four times as many cells.
    /// </summary>
    const float Cell = 0.025f;
    readonly LawnPlay _play = new();
    public LawnGardenTests() => _play.Open();
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Test cases are listed before any instance exists, so this reads the static plans and not the
    /// opened game.
    /// </summary>
    public static IEnumerable<object[]> Gardens() => Enumerable.Range(0, LawnPlans.All.Length).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Gardens))]
    public void Every_blade_of_the_garden_can_be_reached_from_the_gate(int index)
    {
        var map = Maps.maps[index];
        var root = map.transform.position;
        var lawn = map.GetComponent<Map>()!.grassGenerator!;
        // A blade is cut when the mower's circle meets its capsule, whose radius is 0.1. The 0.75
        // * 0.025 = 0.01875 taken off is a little more than half a cell's diagonal (about 0.0177),
        // so rounding to the grid cannot make a blade look nearer than it is.
        float r = TheMower.col!.radius, reach = r + 0.1f - 0.75f * Cell;
        // Inactive children are included because only the garden being played is active.
        var walls = map.GetComponentsInChildren<BoxCollider>(true).Select(b =>
        {
            // Subtracting the root gives positions relative to the garden, so one that is parked
            // elsewhere is measured as if it stood in play.
            var c = b.transform.TransformPoint(b.center) - root;
            var e = Vector3.Abs(b.size * b.transform.lossyScale) / 2f;
            return (min: new Vector2(c.X - e.X, c.Z - e.Z), max: new Vector2(c.X + e.X, c.Z + e.Z));
        }).ToArray();
        // Without walls every cell would be free and the search would prove nothing.
        Assert.True(walls.Length >= 4);

        // the places the mower's centre can be, then those it can drive to from the end of the glide
        const float x0 = -3.4f, z0 = -8.8f;
        // About 272 by 472 cells, covering 6.8 by 11.8 units from the corner (x0, z0).
        int nx = (int)(6.8f / Cell), nz = (int)(11.8f / Cell);
        var free = new bool[nx, nz];
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                var p = new Vector2(x0 + i * Cell, z0 + j * Cell);
                // Clamping the point to a wall's rectangle gives the wall's nearest point. Inside
                // the wall the distance is 0, so the cell is blocked; the small tolerance keeps a
                // mower that just touches a wall.
                free[i, j] = walls.All(w => Vector2.Distance(p, Vector2.Clamp(p, w.min, w.max)) >= r - 1e-3f);
            }
        var reached = new bool[nx, nz];
        var queue = new Queue<(int, int)>();
        var start = ((int)((MoveOnTouch.GlideTo.X - x0) / Cell), (int)((MoveOnTouch.GlideTo.Z - z0) / Cell));
        Assert.True(free[start.Item1, start.Item2], "the glide ends inside a wall");
        // Cells are marked when they are queued, not when they are taken out, so none enters the
        // queue twice.
        reached[start.Item1, start.Item2] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var (i, j) = queue.Dequeue();
            // Only straight neighbours are followed, so the path cannot slip diagonally between
            // two blocked cells.
            foreach (var (di, dj) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int a = i + di, b = j + dj;
                // The bounds are tested first, because the array reads after them would throw
                // outside the grid.
                if (a < 0 || b < 0 || a >= nx || b >= nz || reached[a, b] || !free[a, b]) continue;
                reached[a, b] = true;
                queue.Enqueue((a, b));
            }
        }

        // Half the width of the search window in cells, rounded up: a reach of 0.5 would give 20.
        // Cells further off cannot be near enough.
        int span = (int)MathF.Ceiling(reach / Cell);
        var missed = new List<Vector3>();
        foreach (var capsule in lawn.capsules)
        {
            var c = LawnSite.Origin + capsule.center;
            int ci = (int)((c.X - x0) / Cell), cj = (int)((c.Z - z0) / Cell);
            bool ok = false;
            // The window is cut off at the grid's edges, and both loops stop at the first cell
            // that serves.
            for (int i = Math.Max(0, ci - span); i <= Math.Min(nx - 1, ci + span) && !ok; i++)
                for (int j = Math.Max(0, cj - span); j <= Math.Min(nz - 1, cj + span) && !ok; j++)
                    ok = reached[i, j] && Vector2.Distance(new Vector2(x0 + i * Cell, z0 + j * Cell), new Vector2(c.X, c.Z)) < reach;
            if (!ok) missed.Add(c);
        }
        // Misses are gathered rather than failing at the first, so the message gives their number
        // and up to five places.
        Assert.True(missed.Count == 0, $"{LawnPlans.All[index].name}: {missed.Count} blades out of reach, first at {string.Join(" ", missed.Take(5))}");
    }

    [Theory]
    [MemberData(nameof(Gardens))]
    public void Every_garden_has_a_lawn_walls_and_moving_ornaments(int index)
    {
        var map = Maps.maps[index];
        var lawn = map.GetComponent<Map>()!.grassGenerator!;
        Assert.InRange(lawn.BladeCount, 3000, 5000);
        Assert.NotEmpty(map.GetComponentsInChildren<BounceAnim>(true));
        Assert.NotEmpty(map.GetComponentsInChildren<Rotate>(true));
        Assert.All(map.GetComponentsInChildren<Rotate>(true), r => Assert.True(r.LoopSeconds > 0f));
        // The first garden has the fullest lawn; each later one must have fewer blades.
        if (index > 0) Assert.True(lawn.BladeCount < Maps.maps[0].GetComponent<Map>()!.grassGenerator!.BladeCount);
    }

    [Fact]
    public void The_flower_garden_grows_its_border_in_each_time_it_is_played()
    {
        int garden = Array.FindIndex(LawnPlans.All, p => p.name == "Flower Garden");
        // Plays the garden of the current counter first, so the flower garden is entered by a
        // change of map. PlayMap reads the counter at each call.
        Maps.PlayMap();
        PlayerPrefs.SetInt(MapManager.LevelKey, garden);
        Maps.PlayMap();
        var area = Maps.currentMap!.GetComponentInChildren<GrassArea>()!;
        Assert.Equal(4, area.listGrass.Count);
        Assert.True(area.isGrowing);
        _play.Seconds(1f);
        Assert.False(area.isGrowing);
        Assert.All(area.listGrass, g => Assert.Equal(1f, g.transform.localScale.Y, 3));
        // played again, the same patches grow in again
        Maps.PlayMap();
        // The same garden keeps its area object, and a count still at 4 shows that the replay did
        // not lay a second set of patches.
        Assert.Same(area, Maps.currentMap!.GetComponentInChildren<GrassArea>());
        Assert.Equal(4, area.listGrass.Count);
        Assert.True(area.isGrowing);
        // and after another garden, the garden made afresh grows its border in too
        PlayerPrefs.SetInt(MapManager.LevelKey, 0);
        Maps.PlayMap();
        PlayerPrefs.SetInt(MapManager.LevelKey, garden);
        Maps.PlayMap();
        // The area is looked up again because the earlier reference belongs to the garden that was
        // replaced.
        area = Maps.currentMap!.GetComponentInChildren<GrassArea>()!;
        Assert.Equal(4, area.listGrass.Count);
        Assert.True(area.isGrowing);
    }

    [Fact]
    public void A_pinwheel_left_with_a_negative_loop_time_still_turns_forwards()
    {
        var go = new GameObject("Pinwheel");
        var rotate = go.AddComponent<Rotate>();
        Assert.True(rotate.rotationSpeed > 0f);
        // The component is off while the value changes, so that switching it on starts the turn
        // with the negative value.
        rotate.enabled = false;
        rotate.rotationSpeed = -100f;
        rotate.enabled = true;
        _play.Seconds(0.5f);
        float z = go.transform.localEulerAngles.Z;
        // Angles read from 0 to 360, so a quarter turn backwards would show as 270 and fall
        // outside this range.
        Assert.InRange(z, 60f, 120f);
    }
}
