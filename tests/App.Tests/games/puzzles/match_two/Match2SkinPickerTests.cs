/*
 * Tests the weighted skin pick on bare data, without a scene. Pick refreshes the weights, returns
 * at once the first skin whose weight is 75 or more, and otherwise draws in proportion to the
 * weights. A stepsCount of -1 means no unlock boost, while 0 or more counts the picks during which
 * a boosted weight eases from its start value to the standard one. Tests that depend on the draw
 * seed Random first, so their counts repeat from run to run.
 */
using Match2;

namespace App.Tests.Games.MatchTwo;

public class Match2SkinPickerTests
{
    /// <summary>
    /// By default the count is -1, so start and steps have no effect and the standard weight
    /// applies.
    /// </summary>
    static Match2SkinData Skin(string id, float standard, float start = 0f, int steps = 0, int count = -1) => new()
    {
        id = id, standardRandomWeight = standard, startRandomWeight = start, stepsToStandardWeight = steps, stepsCount = count,
    };

    /// <summary>
    /// Tallies n seeded picks by id, so the ids in a pool must be unique. Picks are made with
    /// updating on, which raises the count of a boosted skin as it goes.
    /// </summary>
    static Dictionary<string, int> Draw(IReadOnlyList<Match2SkinData> pool, int n, int seed = 7)
    {
        Random.InitState(seed);
        var counts = pool.ToDictionary(s => s.id, _ => 0);
        for (int i = 0; i < n; i++) counts[Match2SkinPicker.Pick(pool, true)!.id]++;
        return counts;
    }

    [Fact]
    public void Skins_are_drawn_in_proportion_to_their_weights()
    {
        var pool = new[] { Skin("a", 10), Skin("b", 30), Skin("c", 60) };
        var counts = Draw(pool, 20000);
        // The weights add up to 100, so the expected shares are 0.1, 0.3 and 0.6, each with a
        // margin for chance.
        Assert.InRange(counts["a"] / 20000f, 0.085f, 0.115f);
        Assert.InRange(counts["b"] / 20000f, 0.28f, 0.32f);
        Assert.InRange(counts["c"] / 20000f, 0.58f, 0.62f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-20f)]
    [InlineData(float.NaN)]
    public void A_skin_without_a_usable_weight_is_never_drawn_beside_weighted_ones(float broken)
    {
        var pool = new[] { Skin("zero", broken), Skin("x", 5), Skin("y", 15) };
        var counts = Draw(pool, 5000);
        Assert.Equal(0, counts["zero"]);
        Assert.Equal(5000, counts["x"] + counts["y"]);
    }

    [Fact]
    public void When_every_weight_is_zero_the_first_skin_comes_back_and_nothing_is_counted()
    {
        // The count starts at 0, not -1, so a pick that was counted would show as 1.
        var a = Skin("a", 0f, 0f, 3, 0);
        var b = Skin("b", 0f, 0f, 3, 0);
        Random.InitState(3);
        for (int i = 0; i < 20; i++) Assert.Same(a, Match2SkinPicker.Pick(new[] { a, b }, true));
        Assert.Equal(0, a.stepsCount);
        Assert.Equal(0, b.stepsCount);
    }

    [Fact]
    public void An_empty_pool_gives_no_skin()
    {
        Assert.Null(Match2SkinPicker.Pick(Array.Empty<Match2SkinData>(), true));
    }

    [Fact]
    public void A_fresh_unlock_is_taken_at_once_then_its_weight_eases_back_to_standard()
    {
        var fresh = Skin("gold", 10f, 80f, 5, 0);
        var pool = new[] { Skin("a", 10), Skin("b", 10), fresh };
        Random.InitState(11);
        Assert.Same(fresh, Match2SkinPicker.Pick(pool, true));
        Assert.Equal(1, fresh.stepsCount);

        var seen = new List<float>();
        for (int step = 1; step <= 5; step++)
        {
            // Sets the step by hand, since real picks would advance it only when the draw fell on
            // this skin. The weight is 80 + (10 - 80) * step / 5, so it loses 14 a step: 66 after
            // one and 10 after five.
            fresh.stepsCount = step;
            fresh.UpdateWeight();
            seen.Add(fresh.currentWeight);
        }
        Assert.Equal(new[] { 66f, 52f, 38f, 24f, 10f }, seen);
        Assert.False(new Match2SkinData { currentWeight = 74.9f }.HasToIncluded);
        Assert.True(new Match2SkinData { currentWeight = 75f }.HasToIncluded);
    }

    [Fact]
    public void The_first_heavy_skin_in_list_order_wins_without_a_draw()
    {
        var first = Skin("first", 90f);
        var second = Skin("second", 200f);
        // Both 90 and 200 pass the limit of 75, and the lighter one wins because it stands earlier
        // in the list.
        var pool = new[] { Skin("light", 1f), first, second };
        for (int i = 0; i < 10; i++) Assert.Same(first, Match2SkinPicker.Pick(pool, true));
    }

    [Fact]
    public void A_skin_not_unlocked_during_this_visit_keeps_its_standard_weight_after_being_picked()
    {
        // a saved unlock has no fresh boost; picking it must not start one
        var saved = Skin("saved", 40f, 80f, 5, -1);
        var pool = new[] { saved, Skin("other", 10f) };
        Random.InitState(5);
        for (int i = 0; i < 50; i++) Match2SkinPicker.Pick(pool, true);
        Assert.Equal(-1, saved.stepsCount);
        Assert.Equal(40f, saved.currentWeight);
        // With no boost the share is 40 / (40 + 10) = 0.8; the start weight of 80 would have
        // passed the limit and won each pick.
        var counts = Draw(pool, 10000, 9);
        Assert.InRange(counts["saved"] / 10000f, 0.77f, 0.83f);
    }

    [Fact]
    public void Weights_without_update_leave_the_pick_counts_alone()
    {
        var fresh = Skin("gold", 10f, 80f, 5, 0);
        Match2SkinPicker.Pick(new[] { fresh }, false);
        Assert.Equal(0, fresh.stepsCount);
    }

    // the draw walks the skins heaviest first, ties in pool order, broken weights (not a number) last: the order a
    // stable sort by descending weight gives
    [Theory]
    [InlineData(new[] { 1f, 3f, 3f, 2f })]
    [InlineData(new[] { 5f, 5f, 5f })]
    [InlineData(new[] { float.NaN, 2f, -1f, float.NaN, 0f, float.PositiveInfinity, 2f, float.NegativeInfinity })]
    [InlineData(new[] { 0.5f })]
    public void The_skins_are_walked_heaviest_first_with_ties_in_pool_order(float[] weights)
    {
        var pool = weights.Select((w, i) => new Match2SkinData { id = "s" + i, currentWeight = w }).ToArray();
        // OrderByDescending is stable and .NET orders NaN below negative infinity, which gives the
        // wanted order. Weights 1, 3, 3, 2 come out as s1, s2, s3, s0.
        var expected = pool.OrderByDescending(s => s.currentWeight).Select(s => s.id);
        Assert.Equal(expected, Match2SkinPicker.HeaviestFirst(pool).Select(s => s.id));
    }
}
