/*
 * Follows pooled fish frame by frame through arrival, crossing, a tap and the return. A fish
 * counts as swimming while its game object is active, and Deactivate gives it back to the pool, so
 * active fish plus FreeFish must equal PoolSize. Tests wait for a suitable fish with StepUntil or
 * call Spawn themselves, since arrivals otherwise come in the tank's own time.
 */
using Vantor.Games.FishTank;

namespace App.Tests.Games.FishTank;

/// <summary>Fish arriving from the pool, swimming across, fleeing a tap and going back to the pool.</summary>
public sealed class FishSwimTests : IDisposable
{
    readonly FishTankRig _t = new();
    public void Dispose() => _t.Dispose();

    [Fact]
    public void Fish_set_off_from_either_edge_swim_inwards_and_go_back_to_the_pool_past_the_far_edge()
    {
        var seen = new HashSet<Fish>();
        var sides = new HashSet<float>();
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // The start is checked on first sight only: seen.Add returns false for a fish already
            // met, including one that comes out of the pool again.
            foreach (var f in _t.Swimming)
                if (seen.Add(f))
                {
                    var p = f.transform.position;
                    sides.Add(MathF.Sign(p.X));
                    // A fish may have swum for a frame before it is seen, so it may be up to 0.1
                    // inside its start but not outside it.
                    Assert.InRange(MathF.Abs(p.X), _t.Manager._spawnPositionX - 0.1f, _t.Manager._spawnPositionX);
                    Assert.InRange(p.Y, _t.Manager._minSpawnPositionY, _t.Manager._maxSpawnPositionY);
                    // Opposite signs mean inwards: a fish at a negative X needs a positive X
                    // speed, and a speed of zero fails as well.
                    Assert.True(MathF.Sign(f._velocity.X) == -MathF.Sign(p.X), "a fish swam away from the tank");
                }
            // The 0.2 leaves room for a fish that has just passed the bound in its last step.
            foreach (var f in _t.Swimming) Assert.True(MathF.Abs(f.transform.position.X) <= _t.Manager.PositionBoundX + 0.2f);
            _t.App.Step();
        }
        Assert.Equal(new HashSet<float> { -1f, 1f }, sides);
        Assert.True(seen.Count > 5);
        Assert.Equal(FishTankScene.PoolSize, _t.Swimming.Count() + _t.Manager.FreeFish);
    }

    [Fact]
    public void A_tapped_fish_turns_darts_back_at_twice_its_speed_splashes_and_cannot_be_tapped_again()
    {
        // Waits for a fish well inside the tank, where a tap can reach it, for at most 600 frames.
        Assert.True(_t.App.StepUntil(() => _t.Swimming.Any(f => MathF.Abs(f.transform.position.X) < 4f), 60 * 10));
        var fish = _t.Swimming.First(f => MathF.Abs(f.transform.position.X) < 4f);
        var before = fish._velocity;
        var turn = fish.transform.rotation;
        _t.Tap(FishTankRig.OnScreen(fish), settle: 1);
        // Reversed and doubled on both axes: (1.5, 0.2) would become (-3, -0.4).
        Assert.Equal(-2f * before.X, fish._velocity.X, 3);
        Assert.Equal(-2f * before.Y, fish._velocity.Y, 3);
        // A half turn, with one degree of room for rounding.
        Assert.True(Quaternion.Angle(turn, fish.transform.rotation) > 179f);
        Assert.Equal(1, _t.Splashes);
        Assert.False(fish.CanBeTapped);

        var v = fish._velocity;
        _t.Tap(FishTankRig.OnScreen(fish), settle: 1);
        Assert.Equal(v, fish._velocity);
        Assert.Equal(1, _t.Splashes);
        Assert.True(_t.App.StepUntil(() => !fish.gameObject.activeSelf, 60 * 10));
    }

    [Fact]
    public void With_every_fish_swimming_arrivals_are_skipped_until_one_comes_back()
    {
        var m = _t.Manager;
        while (m.FreeFish > 0) m.Spawn();
        // Stopped fish cannot reach the far edge, so the pool stays empty while further arrivals
        // fall due.
        foreach (var f in _t.Swimming) f._velocity = Vector2.Zero;
        _t.Seconds(5f);
        Assert.Equal(0, m.FreeFish);
        Assert.Equal(FishTankScene.PoolSize, _t.Swimming.Count());
        m._fishs[0].Deactivate();
        Assert.Equal(1, m.FreeFish);
    }

    [Fact]
    public void While_the_continue_screen_waits_the_fish_hold_still_and_new_ones_wait_at_their_start()
    {
        Assert.True(_t.App.StepUntil(() => _t.Swimming.Any(), 60 * 5));
        _t.Ads.trigger.waitingForInput = true;
        // Positions are stored by value, so the later check is against where each fish stood when
        // the wait began.
        var held = _t.Swimming.ToDictionary(f => f, f => f.transform.position);
        _t.Seconds(6f);
        foreach (var (f, p) in held) Assert.Equal(p, f.transform.position);
        // Spawning goes on during the wait, so active fish missing from held are those that
        // arrived in these six seconds.
        var arrived = _t.Swimming.Where(f => !held.ContainsKey(f)).ToList();
        Assert.NotEmpty(arrived);
        Assert.All(arrived, f => Assert.Equal(_t.Manager._spawnPositionX, MathF.Abs(f.transform.position.X), 3));

        _t.Ads.trigger.waitingForInput = false;
        _t.App.Step(5);
        Assert.All(arrived, f => Assert.True(MathF.Abs(f.transform.position.X) < _t.Manager._spawnPositionX));
    }
}
