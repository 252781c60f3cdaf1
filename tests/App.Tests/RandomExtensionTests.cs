/*
 * Checks the random pick and the two shuffles, one reordering a list in place and the other
 * returning a new order. The random source is not seeded, so tests look at properties that hold
 * for any order, or repeat until a miss by chance is negligible.
 */
namespace App.Tests;

/// <summary>Random picks and shuffles.</summary>
public sealed class RandomExtensionTests
{
    [Fact]
    public void RandomItem_of_an_empty_list_is_an_index_error()
    {
        var e = Assert.Throws<IndexOutOfRangeException>(() => new List<int>().RandomItem());
        Assert.Equal("Cannot select a random item from an empty list", e.Message);
    }

    [Fact]
    public void RandomItem_reaches_every_element()
    {
        var items = new[] { "a", "b", "c" };
        // With even picks, the chance that 300 of them miss one of the three items is about 3 ×
        // (2/3)^300, or 5 in 10^53.
        var seen = Enumerable.Range(0, 300).Select(_ => items.RandomItem()).ToHashSet();
        Assert.Equal(items.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShuffleList_leaves_tiny_lists_alone(int count)
    {
        // Counting from 7 gives an empty list for 0 and a single 7 for 1.
        var list = Enumerable.Range(7, count).ToList();
        list.ShuffleList();
        Assert.Equal(Enumerable.Range(7, count), list);
    }

    [Fact]
    public void Shuffles_keep_the_elements_and_change_the_order()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.ShuffleList();
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(x => x));
        Assert.NotEqual(Enumerable.Range(0, 50), list); // 1 in 50! to fail by chance

        var source = Enumerable.Range(0, 50).ToArray();
        var shuffled = LINQEnumerableExtensions.Shuffle(source).ToList();
        // The source must still be in order, since this shuffle may not touch its input.
        Assert.Equal(Enumerable.Range(0, 50), source);
        Assert.Equal(source, shuffled.OrderBy(x => x));
        Assert.NotEqual(source, shuffled);
    }

    [Fact]
    public void Every_position_is_reachable()
    {
        var firsts = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            // A fresh ordered list each round makes every trial independent; the set gathers which
            // values reach index 0, and all four must.
            var l = new List<int> { 0, 1, 2, 3 };
            l.ShuffleList();
            firsts.Add(l[0]);
        }
        Assert.Equal(4, firsts.Count);
    }
}
