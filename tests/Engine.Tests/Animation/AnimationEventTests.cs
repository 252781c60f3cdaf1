/*
 * Checks that animation events fire once per pass and in time order, whatever the frame lengths,
 * for both the Animator and the simple clip player. A shared one-second clip carries the events,
 * and an EventLog on the animated object records what arrives. Frames then steps the host with
 * chosen frame times, and the tests compare the log, joined into one string, with the expected
 * order.
 */
namespace Engine.Tests.Animation;

public class AnimationEventTests : Engine.Tests.Rendering.RenderTestHost
{
    static AnimationClip Clip(WrapMode wrap)
    {
        var clip = new AnimationClip { name = "Hop", wrapMode = wrap };
        clip.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.LinearKeys((0f, 0f), (1f, 1f)));
        clip.AddEvent(new AnimationEvent(0f, "Hit") { stringParameter = "start" });
        clip.AddEvent(new AnimationEvent(0.5f, "Hit") { stringParameter = "middle" });
        // Added after the 0.5 event on purpose: firing must follow event time and not the order of
        // adding.
        clip.AddEvent(new AnimationEvent(0.25f, "Hit") { stringParameter = "quarter" });
        clip.AddEvent(new AnimationEvent(1f, "Hit") { stringParameter = "end" });
        return clip;
    }

    EventLog Animated(AnimationClip clip, bool loop)
    {
        var go = new GameObject("Hopper");
        var log = go.AddComponent<EventLog>();
        var ctrl = new AnimatorController();
        ctrl.AddState("Hop", clip, 1f, loop);
        go.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return log;
    }

    void Frames(params float[] dts)
    {
        // The cap on frame time is raised first, or a jump of 3 seconds could be cut short before
        // it reached the animator.
        Time.maximumDeltaTime = 5f;
        foreach (var dt in dts) { host.FixedFrameTime = dt; Step(); }
    }

    /// <summary>
    /// The playhead is the running sum of the frames. For 0.1, 1.2, 1.3 it reaches 0.1, 1.3 and
    /// 2.6, so two full passes fire and the third gets as far as middle. Landing exactly on 1.0 in
    /// a loop fires both end and the next pass's start.
    /// </summary>
    public static TheoryData<bool, float[], string> Cases => new()
    {
        { false, new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, "start quarter middle end" },
        { false, new[] { 0.1f, 0.7f, 0.7f, 0.7f }, "start quarter middle end" },
        { false, new[] { 3f, 3f }, "start quarter middle end" },
        { true, new[] { 0.1f, 1.2f, 1.3f }, "start quarter middle end start quarter middle end start quarter middle" },
        { true, new[] { 0.5f, 0.5f }, "start quarter middle end start" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Animator_events_fire_once_each_in_order_however_far_a_frame_jumps(bool loop, float[] frames, string expected)
    {
        var log = Animated(Clip(loop ? WrapMode.Loop : WrapMode.Once), loop);
        Frames(frames);
        Assert.Equal(expected, string.Join(" ", log.seen));
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_pick_their_argument()
    {
        var clip = Clip(WrapMode.Once);
        clip.AddEvent(new AnimationEvent(0.75f, "Count") { intParameter = 7 });
        // The receiver's parameter type picks what is passed: Hit takes the string, Count the int
        // and Whole the event itself.
        clip.AddEvent(new AnimationEvent(0.8f, "Whole"));
        var log = Animated(clip, false);
        var echo = log.gameObject.AddComponent<EchoLog>();
        Frames(0.4f, 0.4f, 0.4f);
        Assert.Equal("start quarter middle #7 event@0.8 end", string.Join(" ", log.seen));
        // EchoLog has no Count or Whole, so it hears just the four Hit events.
        Assert.Equal(4, echo.hits);
    }

    [Fact]
    public void The_simple_clip_player_fires_its_events_too_and_stops_at_the_end()
    {
        var go = new GameObject("Legacy");
        var log = go.AddComponent<EventLog>();
        var anim = go.AddComponent<Engine.Animation>();
        anim.AddClip(Clip(WrapMode.Once), "hop");
        Assert.True(anim.Play("hop"));
        Assert.True(anim.isPlaying);
        Frames(0.3f, 0.6f, 0.6f, 0.6f);
        Assert.Equal("start quarter middle end", string.Join(" ", log.seen));
        Assert.False(anim.isPlaying);
        Assert.Equal(1f, go.transform.localPosition.Y, 4);

        // The wrap mode is set on the player's own entry for the clip; the playhead then runs past
        // the end, holding the last pose while still counting as playing.
        anim["hop"]!.wrapMode = WrapMode.ClampForever;
        anim.Play("hop");
        Frames(2f, 2f);
        Assert.True(anim.isPlaying);
        Assert.Equal(1f, go.transform.localPosition.Y, 4);
    }

    [Fact]
    public void Ping_pong_meets_each_event_once_per_pass()
    {
        var clip = Clip(WrapMode.PingPong);
        var log = Animated(clip, true);
        // The playhead reaches 0.1, 1.0, 1.9 and 2.1. The way back meets middle at 1.5, quarter at
        // 1.75 and start at 2.0, and end fires once at the turn.
        Frames(0.1f, 0.9f, 0.9f, 0.2f);
        Assert.Equal("start quarter middle end middle quarter start", string.Join(" ", log.seen));
    }
}
