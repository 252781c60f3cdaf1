/*
 * Checks the pieces of the trading table, some inside a full TradeItRig and some alone. The
 * placement tests follow a toy from the pick through the hand's events to the spawner, which owns
 * the placed objects and the volume they add up to. The value bar and the impact volume need no
 * table, so they run on bare objects or a plain call. The last tests use the opened scene for the
 * deal buttons, result screen and side walls.
 */
using App.Tests.Support;
using Engine.UI;
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>The table pieces: the hands' event order, the spawner, the value bar, the knocks and the result screens.</summary>
public sealed class TradeItTableTests
{
    [Fact]
    public void A_placement_raises_spawn_then_drop_then_done_and_the_toy_is_shown_frozen_then_falls()
    {
        using var rig = new TradeItRig();
        var events = new List<string>();
        var hand = TradeItRig.You._hand!;
        var spawner = TradeItRig.You._spawner!;
        GameObject? carried = null;
        bool activeAtSpawn = false, kinematicAtSpawn = false, freeAtDrop = false, parentedAtDrop = false;
        float volumeAtDrop = -1f;
        // The toy's state is sampled inside the events because it changes between them: it is
        // kinematic at the spawn and free by the drop, so a check after the gesture could not tell
        // the two apart.
        hand.SpawnItemEvent += () =>
        {
            events.Add("spawn");
            carried = spawner._spawningItem;
            activeAtSpawn = carried!.activeSelf;
            kinematicAtSpawn = carried.GetComponentInChildren<Rigidbody>()!.isKinematic;
        };
        hand.DropItemEvent += () =>
        {
            events.Add("drop");
            volumeAtDrop = spawner.TotalVolume;
            freeAtDrop = !carried!.GetComponentInChildren<Rigidbody>()!.isKinematic;
            parentedAtDrop = carried.transform.parent == spawner.transform;
        };
        hand.OnFree += () => events.Add("done");
        rig.Pick("duck");
        Assert.True(spawner.Spawning);
        Assert.False(spawner._itemObjects[0].activeSelf); // carried unseen until the hand is over the table
        Assert.True(rig.Until(() => !spawner.Spawning, 200));
        // Only the first three events are compared, so anything the hand raises afterwards does
        // not matter here.
        Assert.Equal(new[] { "spawn", "drop", "done" }, events.Take(3));
        Assert.True(activeAtSpawn);
        Assert.True(kinematicAtSpawn);
        Assert.True(freeAtDrop);
        Assert.True(parentedAtDrop);
        Assert.True(volumeAtDrop > 0f, "the half's volume grows at the drop");
        // The volume is counted once, at the drop; the end of the gesture must not add to it
        // again.
        Assert.Equal(volumeAtDrop, spawner.TotalVolume);
        Assert.Same(spawner.transform, carried!.transform.parent);
        Assert.Null(TradeItRig.Item("duck").InstantiatedGO);
    }

    [Fact]
    public void A_gesture_ending_with_nothing_pending_only_clears_spawning()
    {
        using var rig = new TradeItRig();
        var handler = TradeItRig.You._hand!._eventHandler!;
        // The three gesture events are raised by hand with no pick before them, so each must cope
        // with there being no toy to show or drop.
        handler.OnSpawnItem();
        handler.OnDropItem();
        handler.OnAnimationDone();
        Assert.False(TradeItRig.You._spawner!.Spawning);
        Assert.Equal(0f, TradeItRig.You._spawner.TotalVolume);
    }

    [Fact]
    public void A_pooled_toy_placed_again_carries_one_push()
    {
        using var rig = new TradeItRig();
        rig.Pick("duck");
        Assert.True(rig.Settle());
        var first = TradeItRig.You._spawner!._itemObjects[0];
        TradeItRig.Game.NewGame();
        rig.App.Step();
        rig.Pick("duck");
        Assert.True(rig.Settle());
        var again = TradeItRig.You._spawner!._itemObjects[0];
        // Without this check the next one would prove little: a newly made toy would have a single
        // push as well, while a reused one could have gathered a second.
        Assert.Same(first, again);
        Assert.Single(again.GetComponentsInChildren<SelfPushItem>(true));
    }

    [Fact]
    public void The_bar_clamps_ignores_a_repeated_target_and_redirects_at_once()
    {
        using var app = new HeadlessApp();
        var bar = new GameObject("Bar").AddComponent<ValueBar>();
        var marker = new GameObject("Marker", typeof(RectTransform)).GetComponent<RectTransform>()!;
        bar._valueIndicator = marker;
        bar.UpdateValue(-100000f);
        Assert.Equal(-200f, bar.Target);
        app.Step(10);
        float midway = marker.anchoredPosition.Y;
        Assert.InRange(midway, -199.9f, -0.1f);
        bar.UpdateValue(0f); // the same lowest target: nothing restarts
        app.Step(60);
        Assert.Equal(-200f, marker.anchoredPosition.Y, 2);
        // An input of 0 or less maps to -200, 0.5 to 0 and 2 to 200, so values beyond the range
        // stop at the ends.
        bar.UpdateValue(2f);
        Assert.Equal(200f, bar.Target);
        app.Step(5);
        // The new target comes five steps after the last one, and the marker must end at 0, not at
        // the 200 it was first sent to.
        bar.UpdateValue(0.5f);
        app.Step(60);
        Assert.Equal(0f, marker.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// The range is 2.5 to 10, so an impulse of 4 gives (4 - 2.5) / 7.5 = 0.2, and 40 is capped at
    /// 1. The same sum gives 0.1 for 3.25, yet silence is expected, so faint knocks are dropped and
    /// not just scaled down.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(3.25f, 0f)]
    [InlineData(4f, 0.2f)]
    [InlineData(10f, 1f)]
    [InlineData(40f, 1f)]
    public void Knocks_grow_with_the_impact(float impulse, float volume)
        => Assert.Equal(volume, DealItemController.ImpactVolume(impulse, new Vector2(2.5f, 10f)), 4);

    [Fact]
    public void A_range_of_no_width_is_silent() => Assert.Equal(0f, DealItemController.ImpactVolume(50f, new Vector2(3f, 3f)));

    [Fact]
    public void A_result_screen_switches_the_deal_buttons_off_each_time_and_a_new_deal_on()
    {
        using var rig = new TradeItRig();
        var fair = TradeItRig.Game._fairDealCanvas!;
        fair.SetActive(true);
        Assert.All(TradeItRig.Game._dealButtons, b => Assert.False(b._dealEnable));
        fair.SetActive(false);
        foreach (var b in TradeItRig.Game._dealButtons) b.EnableDeal();
        // Showing the screen a second time proves that the switching off is tied to each
        // activation, not only to the first.
        fair.SetActive(true);
        Assert.All(TradeItRig.Game._dealButtons, b => Assert.False(b._dealEnable));
        // Accept is pressed while the buttons are off; the player staying done shows that the tap
        // started no gesture.
        rig.Press(2);
        Assert.True(TradeItRig.You.IsDone);
        TradeItRig.Game.NewGame();
        Assert.All(TradeItRig.Game._dealButtons, b => Assert.True(b._dealEnable));
        Assert.False(fair.activeSelf);
    }

    [Fact]
    public void A_side_wall_stands_at_the_screen_edge_at_its_own_distance_from_the_camera()
    {
        using var rig = new TradeItRig();
        var wall = EngineObject.FindObjectsOfType<AutoPositionWall>().First(w => w._horizontalPosition == HorizontalPosition.Left);
        var cam = Camera.main!;
        var screen = cam.WorldToScreenPoint(wall.transform.position);
        Assert.Equal(0f, screen.X, 1);
        Assert.Equal(cam.pixelHeight / 2f, screen.Y, 1);
        // Z is the depth along the camera's view. A point behind the camera can also project onto
        // the screen edge, so X and Y alone would not be enough.
        Assert.True(screen.Z > 0f, "the wall is in front of the camera");
    }
}
