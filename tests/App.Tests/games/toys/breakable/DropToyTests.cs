/*
 * Follows a piece of the drop toy from the press, through fall and break, to the arrival of the
 * next one. ObjectManager.Current is the piece in play, so tests keep a reference to it before
 * letting go: that piece turning inactive means it broke, and Current differing from it means the
 * next has come. Break sounds are counted in AudioLog and shards in the pool. The advert rig's
 * waitingForInput holds the next piece back.
 */
using Platform.Vibrator;
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>The drop toy: dragging, breaking on the floor and on the table, and the flow of objects.</summary>
public sealed class DropToyTests : IDisposable
{
    readonly BreakRig _r = new(BreakableDropScene.SceneName);
    public void Dispose() => _r.Dispose();

    /// <summary>
    /// At x 1.6 the piece is beside the table and drops to the floor; OverTable uses the table
    /// top's own x.
    /// </summary>
    static readonly Vector3 OverFloor = new(1.6f, 2.4f, 0f);
    static readonly Vector3 OverTable = new(BreakableDropScene.TableTop.X, 1.3f, 0f);

    ObjectManager Manager => ObjectManager.Instance!;
    GameObject Current => Manager.Current!;

    /// <summary>Presses, carries the object to a point of the room and lets go there.</summary>
    void DropAt(Vector3 world)
    {
        // The press lands straight on the wanted point and two steps bring the piece there, so no
        // move is needed before the lift.
        var at = BreakRig.OnScreen(world);
        InputInjection.TouchDown(at);
        _r.App.Step(2);
        InputInjection.TouchUp(at);
        _r.App.Step(1);
    }

    [Fact]
    public void A_press_brings_the_object_under_the_finger_and_off_the_drag_plane_it_stays_at_the_last_point()
    {
        var go = Current;
        Assert.Equal(ObjectBreakable.StartPoint, go.transform.position);
        InputInjection.TouchDown(BreakRig.OnScreen(OverFloor));
        _r.App.Step(2);
        Assert.True(Vector3.Distance(OverFloor, go.transform.position) < 0.05f);

        // Finger positions become room points through this plane. With it switched off, a move to
        // the table has no point to give, and the piece must stay over the floor.
        GameObject.Find("Drag Plane")!.SetActive(false);
        InputInjection.TouchMove(BreakRig.OnScreen(OverTable));
        _r.App.Step(3);
        Assert.True(Vector3.Distance(OverFloor, go.transform.position) < 0.05f);
        // held, it does not fall
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void Let_go_over_the_floor_it_breaks_on_landing_with_its_sound_and_a_pulse_and_the_next_object_comes()
    {
        VibratorDevice.ClearRequests();
        var first = Current;
        // Material and shard count are taken while the piece is whole, to compare with the sound
        // and the pool after the break.
        var material = first.GetComponent<ObjectBreakable>()!._material;
        int shards = first.GetComponent<ShatterTool>()!.model!.shards.Length;
        DropAt(OverFloor);

        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 120));
        Assert.Equal(1, BreakRig.Breaks(material));
        // One break in this material and one over all materials together mean that no other
        // material sounded.
        Assert.Equal(1, BreakRig.AllBreaks);
        Assert.Equal(shards, _r.LiveShards);
        Assert.NotEmpty(VibratorDevice.Requests);
        // the shards lie on the floor, not under it
        _r.App.Step(40);
        Assert.All(EngineObject.FindObjectsOfType<ShardTag>(), s => Assert.True(s.transform.position.Y > BreakableDropScene.FloorY - 0.3f));

        // The next piece comes with a pause after the break, within 90 steps when nothing holds it
        // back.
        Assert.True(_r.App.StepUntil(() => Manager.Current != first, 90));
        Assert.Equal(ObjectBreakable.StartPoint, Current.transform.position);
        Assert.True(Current.activeSelf);
    }

    [Fact]
    public void On_the_table_it_rings_once_and_falls_apart_half_a_second_to_a_second_later()
    {
        var first = Current;
        float delay = first.GetComponent<ObjectBreakable>()!._count;
        Assert.InRange(delay, 0.5f, 1f);
        DropAt(OverTable);
        // On the table the sound marks the landing, not the falling apart, so the piece must still
        // be active when it is heard.
        Assert.True(_r.App.StepUntil(() => BreakRig.AllBreaks > 0, 120));
        float landed = Time.time;
        Assert.True(first.activeSelf);
        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 90));
        // With a delay of 0.7, for example, the piece must fall apart between 0.65 and 0.8 seconds
        // after landing.
        Assert.InRange(Time.time - landed, delay - 0.05f, delay + 0.1f);
        // Still one: falling apart after the ring adds no second break sound.
        Assert.Equal(1, BreakRig.AllBreaks);
    }

    [Fact]
    public void No_second_object_comes_while_the_first_is_still_whole()
    {
        var first = Current;
        _r.App.Step(300);
        Assert.Same(first, Manager.Current);
        Assert.Single(EngineObject.FindObjectsOfType<ObjectBreakable>());
    }

    [Fact]
    public void While_the_continue_screen_waits_the_next_object_does_not_come()
    {
        var first = Current;
        _r.Ads.trigger.waitingForInput = true;
        DropAt(OverFloor);
        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 120));
        // 150 steps are well over the 90 that suffice without the continue screen, so an unchanged
        // piece is really being held back.
        _r.App.Step(150);
        Assert.Same(first, Manager.Current);
        _r.Ads.trigger.waitingForInput = false;
        // Ten steps are enough here because the usual pause has already run out during the wait.
        Assert.True(_r.App.StepUntil(() => Manager.Current != first, 10));
    }

    [Fact]
    public void A_long_session_keeps_one_object_and_a_bounded_heap_of_shards()
    {
        for (int i = 0; i < 12; i++)
        {
            var go = Current;
            DropAt(OverFloor);
            Assert.True(_r.App.StepUntil(() => Manager.Current != go, 240), $"round {i}");
        }
        _r.App.Step(2);
        // Inactive pieces are counted too, so broken ones may not pile up out of sight: two at
        // most after twelve rounds.
        Assert.True(EngineObject.FindObjectsOfType<ObjectBreakable>(true).Length <= 2);
        Assert.True(_r.LiveShards <= ShardPool.MaxLive);
        // The limit is two full sets of shards for the models and does not grow with the rounds
        // played, so the pool has to reuse shards.
        Assert.True(_r.Pool.BuiltCount <= BreakableModels.All().Sum(m => m.shards.Length) * 2);
        Assert.Equal(12, BreakRig.AllBreaks);
    }

    [Fact]
    public void An_object_that_falls_out_of_the_room_makes_way_for_the_next()
    {
        var first = Current;
        // Without a floor the piece meets nothing to break on; the manager must still replace it,
        // and no break may sound.
        GameObject.Find("Floor")!.SetActive(false);
        DropAt(OverFloor);
        Assert.True(_r.App.StepUntil(() => Manager.Current != first, 240));
        Assert.Equal(0, BreakRig.AllBreaks);
    }

    [Fact]
    public void After_an_app_restart_the_toy_opens_with_a_whole_object_and_breaks_it_again()
    {
        var first = Current;
        DropAt(OverFloor);
        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 120));
        _r.Restart();

        Assert.Equal(ObjectBreakable.StartPoint, Current.transform.position);
        Assert.Equal(0, _r.LiveShards);
        // The earlier reference belongs to the closed app, so the piece is fetched anew.
        var again = Current;
        DropAt(OverFloor);
        Assert.True(_r.App.StepUntil(() => !again.activeSelf, 120));
        // One, not two: the count covers only the break made since the restart.
        Assert.Equal(1, BreakRig.AllBreaks);
    }

    [Fact]
    public void A_break_once_the_advert_interval_has_passed_brings_the_continue_screen_and_holds_the_next_object()
    {
        var first = Current;
        // Sets the advert counter far past its interval. That alone does not raise the continue
        // screen, as the next check shows; the break does.
        _r.Ads.ads.ingameAdsCounter = 10_000;
        Assert.False(_r.Ads.trigger.waitingForInput);
        DropAt(OverFloor);
        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 120));
        Assert.True(_r.Ads.trigger.waitingForInput);
        // Longer than the usual pause of at most 90 steps, so the next piece would have come had
        // the screen not held it.
        _r.App.Step(120);
        Assert.Same(first, Manager.Current);
    }
}
