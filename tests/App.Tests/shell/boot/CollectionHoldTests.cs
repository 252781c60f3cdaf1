using Vantor;

namespace App.Tests.shell.boot;

public sealed class CollectionHoldTests
{
    // what every hold relies on when the code meant to end it never runs: the next collection asked for ends it
    [Fact]
    public void A_hold_ends_with_the_next_collection_asked_for_and_ending_it_again_is_harmless()
    {
        CollectionHold.End();
        Assert.True(CollectionHold.Begin(8L << 20, mayCollectFirst: true, "A test"));
        Assert.True(CollectionHold.active);
        Assert.False(CollectionHold.Begin(8L << 20, mayCollectFirst: true, "A second hold"));
        GC.Collect();
        Assert.False(CollectionHold.active);
        CollectionHold.End();
        Assert.False(CollectionHold.active);
    }

    // a hold ended leaves the collector its usual budget, not what was left of the hold's: new objects made after
    // it are collected as they were before it, instead of piling up for tens of megabytes
    [Fact]
    public void After_a_hold_new_objects_are_collected_as_usual()
    {
        CollectionHold.End();
        Assert.True(CollectionHold.Begin(64L << 20, mayCollectFirst: false, "A test"));
        Churn(2L << 20);
        CollectionHold.End();
        int before = GC.CollectionCount(0);
        Churn(16L << 20);
        Assert.True(GC.CollectionCount(0) > before);
    }

    static object? s_last;

    // short-lived small arrays, as a game's frames make them
    static void Churn(long bytes)
    {
        for (long made = 0; made < bytes; made += 1024) s_last = new byte[1000];
        s_last = null;
    }
}
