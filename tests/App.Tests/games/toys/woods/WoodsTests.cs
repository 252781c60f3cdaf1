/*
 * Plays the wooden blocks scene through a GameRig: blocks are pressed at the screen position of a
 * world point, and Held, the joint and the count of knocks tell what happened. Most tests begin
 * with Settled, because the blocks fall and knock when the scene opens. KnockProbe keeps a
 * separate record of fast contacts, against which the number of knock sounds is compared.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Woods;

/// <summary>The wooden blocks: a press hangs a block from the finger, dragging pulls it along, letting go drops it with a knock.</summary>
public sealed class WoodsTests : IDisposable
{
    readonly GameRig _rig = new(WoodsScene.SceneName);
    public void Dispose() => _rig.Dispose();

    static WoodenCube[] Blocks => EngineObject.FindObjectsOfType<WoodenCube>().OrderBy(b => b.name).ToArray();
    static WoodsManager Manager => EngineObject.FindObjectOfType<WoodsManager>()!;
    static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    static int Knocks => AudioLog.CountOf(WoodSounds.KnockName);

    static Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Lets the blocks come to rest, forgets the knocks of their landing and returns the highest
    /// block, which has none resting on it to hinder a lift.
    /// </summary>
    WoodenCube Settled()
    {
        _rig.Seconds(2.5f);
        AudioLog.Clear();
        return Blocks.OrderByDescending(b => b.transform.position.Y).First();
    }

    [Fact]
    public void Two_blocks_knocking_together_sound_one_knock()
    {
        var top = Settled();
        // A set, because both blocks of a pair report the same contact and it must count once.
        var contacts = new HashSet<(int frame, int a, int b)>();
        foreach (var block in Blocks) block.gameObject.AddComponent<KnockProbe>().heard = contacts;
        var at = OnScreen(top.transform.position);
        _rig.Down(at);
        var to = at + new Vector2(0, 700);
        for (int s = 1; s <= 30; s++) _rig.Move(Vector2.Lerp(at, to, s / 30f));
        _rig.Seconds(1f);
        // The log and the contacts are emptied together just before the release, so both counts
        // cover the same fall.
        AudioLog.Clear();
        contacts.Clear();
        _rig.Up(to);
        _rig.Seconds(3f);

        // Without a contact between two blocks, knocks against walls alone could make the counts
        // agree and the test would prove nothing about pairs.
        Assert.Contains(contacts, c => c.b != 0);
        Assert.Equal(contacts.Count, Knocks);
    }

    /// <summary>Notes every knock-fast contact of its block once: a block pair by both ids, a wall by the block's id alone.</summary>
    sealed class KnockProbe : Component
    {
        public HashSet<(int, int, int)>? heard;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            // Uses the game's own threshold, so contacts too slow to knock are left out here too.
            if (collision.relativeVelocity.Length() < WoodenCube.KnockSpeed) return;
            int me = GetInstanceID();
            var other = collision.collider?.GetComponent<WoodenCube>()?.gameObject.GetComponent<KnockProbe>();
            int them = other is null ? 0 : other.GetInstanceID();
            // The smaller id goes first so that both sides write the same entry: blocks 12 and 7
            // meeting in frame 300 each add (300, 7, 12). Anything without a probe is recorded as
            // 0, so one block touching two walls in the same frame counts once.
            heard?.Add(them == 0 ? (Time.frameCount, me, 0) : (Time.frameCount, Math.Min(me, them), Math.Max(me, them)));
        }
    }

    [Fact]
    public void A_block_pressed_and_dragged_follows_the_finger_and_drops_with_a_knock_when_let_go()
    {
        var top = Settled();
        var start = top.transform.position;
        var at = OnScreen(start);
        _rig.Down(at);
        Assert.True(top.Held);
        Assert.True(top.joint!.enabled);
        var to = at + new Vector2(150, 600);
        for (int s = 1; s <= 30; s++) _rig.Move(Vector2.Lerp(at, to, s / 30f));
        // Gives the block time to catch up with the finger before its height is read.
        _rig.Seconds(1f);
        Assert.True(top.transform.position.Y > start.Y + 3f, $"block stayed at {top.transform.position.Y}, started {start.Y}");
        _rig.Up(to);
        Assert.False(top.Held);
        Assert.False(top.joint!.enabled);
        _rig.Seconds(2.5f);
        Assert.True(top.transform.position.Y < start.Y + 1f);
        Assert.True(Knocks >= 1);
    }

    [Fact]
    public void The_block_hangs_by_the_spot_the_finger_pressed()
    {
        var top = Settled();
        // A spot away from the block's centre, so that an anchor simply left at the centre would
        // fail.
        var grab = top.transform.TransformPoint(new Vector3(0.6f, 0.5f, 0f));
        _rig.Down(OnScreen(grab));
        // Worked out from the block's pose after the press, so any movement during the press is
        // allowed for.
        var local = top.transform.InverseTransformPoint(grab);
        Assert.Equal(local.X, top.joint!.anchor.X, 2);
        Assert.Equal(local.Y, top.joint!.anchor.Y, 2);
    }

    [Fact]
    public void A_press_that_brings_up_the_continue_screen_leaves_the_block_alone()
    {
        var top = Settled();
        _rig.IntervalPassed();
        _rig.Down(OnScreen(top.transform.position));
        Assert.True(_rig.Waiting);
        Assert.False(top.Held);
        Assert.False(top.joint!.enabled);
    }

    [Fact]
    public void A_press_on_empty_sky_holds_nothing()
    {
        Settled();
        _rig.Down(new Vector2(540, 1700));
        Assert.All(Blocks, b => Assert.False(b.Held));
    }

    [Fact]
    public void Picking_a_wood_dresses_every_block_in_it()
    {
        PlayerPrefs.SetString(WoodsScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        // The flags are stored first and the scene opened again, so that the menu is built with
        // them in place.
        _rig.Open();
        _rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[3]));
        Assert.Equal(3, Manager.CurrentIndex);
        // Compares references, so WoodArt.Block must hand out the same sprite each time it is
        // asked for a wood.
        Assert.All(Manager.woods, w => Assert.Same(WoodArt.Block(3), w.sprite));
    }
}
