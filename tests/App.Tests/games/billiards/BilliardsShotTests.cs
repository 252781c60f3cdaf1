/*
 * Plays a full-strength break through the rig and compares the first fifteen balls before and
 * after, waiting for rest on both sides so that neither reading is taken in motion.
 */
using Vantor;

namespace App.Tests.Games.Billiards;

/// <summary>Shots played with a finger: the pull, the roll, the pockets.</summary>
public sealed class BilliardsShotTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_break_scatters_the_rack_and_everything_comes_to_rest()
    {
        Assert.True(_t.WaitForRest(5f));
        var before = _t.Game.balls.Take(15).Select(b => b.position).ToArray();
        _t.ShootTowards(Vector3.forward, 1f);
        Assert.True(_t.Game.isBallRunning || _t.Game.sm.CurrentState is null);
        Assert.True(_t.WaitForRest());
        // A pocketed ball is inactive and counts as moved; the others must have travelled more
        // than 0.05.
        var moved = _t.Game.balls.Take(15).Where((b, i) => !b.gameObject.activeSelf || Vector3.Distance(b.position, before[i]) > 0.05f).Count();
        // The mean position serves only the printed spread, not a check.
        var c = _t.Game.balls.Take(15).Select(b => b.position).Aggregate(Vector3.Zero, (a, b) => a + b) / 15f;
        Console.WriteLine($"moved {moved}, on table {_t.OnTable}, time {Time.time} spread {_t.Game.balls.Take(15).Average(b => Vector3.Distance(b.position, c))}");
        Assert.True(moved >= 8, $"only {moved} balls moved");
    }
}
