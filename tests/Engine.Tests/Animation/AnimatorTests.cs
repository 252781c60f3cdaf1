/*
 * Exercises the animator state machine: triggers, conditions, exit times, cross fades, direct play
 * and unscaled time. Make builds the same three-state controller for every test, with Idle leading
 * to Jump or Dance and Jump returning by itself. Tests set parameters or call Play, advance the
 * host with Step or Run, then read the state info or the object's transform. Parameters act on a
 * later step, whereas Play changes the state immediately.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests : Engine.Tests.Rendering.RenderTestHost
{
    static AnimationClip Idle()
    {
        var c = new AnimationClip { name = "Idle", wrapMode = WrapMode.Loop };
        // Idle animates scale and leaves position alone, which lets the tests see what happens to
        // a position once Jump stops driving it.
        c.SetLocalScale("", TangentMode.Smooth, (0f, Vector3.One), (0.5f, new Vector3(1.1f)), (1f, Vector3.One));
        return c;
    }

    static AnimationClip Jump()
    {
        var c = new AnimationClip { name = "Jump" };
        // The last key makes the clip 0.5 s long, with its peak of 2 at 0.25 s.
        c.SetLocalPosition("", TangentMode.Linear, (0f, Vector3.Zero), (0.25f, new Vector3(0, 2, 0)), (0.5f, Vector3.Zero));
        return c;
    }

    (Animator anim, GameObject go) Make(float fade = 0f)
    {
        var ctrl = new AnimatorController { name = "Hopper" };
        ctrl.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        ctrl.AddParameter("Happy", AnimatorControllerParameterType.Bool);
        ctrl.AddParameter("Level", AnimatorControllerParameterType.Int);
        var idle = ctrl.AddState("Idle", Idle());
        var jump = ctrl.AddState("Jump", Jump());
        // Dance plays a one-second clip at speed 2, so a pass takes half a second.
        var dance = ctrl.AddState("Dance", Idle(), 2f, true);
        var t = idle.AddTransition(jump);
        t.AddCondition(AnimatorConditionMode.If, 0, "Jump");
        t.duration = fade;
        // No condition is attached: the return starts once Jump has played through, at normalized
        // time 1, and blends for 0.1 s.
        var back = jump.AddTransition(idle, hasExitTime: true);
        back.exitTime = 1f;
        back.duration = 0.1f;
        var toDance = idle.AddTransition(dance);
        toDance.AddCondition(AnimatorConditionMode.If, 0, "Happy").AddCondition(AnimatorConditionMode.Greater, 2, "Level");
        toDance.duration = 0f;
        var go = new GameObject("Bunny");
        // The resting height of 0.5 differs from the 0 at both ends of Jump, so a restored
        // position can be told from a leftover one.
        go.transform.localPosition = new Vector3(0, 0.5f, 0);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctrl;
        return (anim, go);
    }

    [Fact]
    public void A_trigger_starts_the_jump_and_the_jump_returns_at_its_end()
    {
        var (anim, go) = Make();
        Step(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));

        anim.SetTrigger("Jump");
        Step();
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Jump"));
        Assert.Equal(0.5f, info.length, 4);
        // Taking the transition uses up the trigger, so the same press cannot start a second jump.
        Assert.False(anim.GetBool("Jump"));

        // 0.125 s is a quarter of the clip and halfway up to the peak, so y is near 1; the ranges
        // allow for whole frames.
        Run(0.125f);
        Assert.InRange(go.transform.localPosition.Y, 0.9f, 1.1f);
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.2f, 0.3f);

        // About 0.525 s into the jump, just past its exit at 0.5, so the blend back may be
        // running; another 0.2 s outlasts it.
        Run(0.4f);
        Assert.True(anim.IsInTransition(0) || anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Run(0.2f);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(anim.IsInTransition(0));
        // the jump no longer plays: its position goes back to the value before animating
        Assert.Equal(0.5f, go.transform.localPosition.Y, 4);
    }

    [Fact]
    public void Cross_fades_blend_the_two_states()
    {
        var (anim, go) = Make(fade: 0.2f);
        Step();
        anim.SetTrigger("Jump");
        Step();
        Assert.True(anim.IsInTransition(0));
        Assert.True(anim.GetNextAnimatorStateInfo(0).IsName("Jump"));
        Run(0.1f);
        Assert.True(anim.IsInTransition(0));
        // Halfway through the fade Jump alone would be near 0.8 and Idle leaves the resting 0.5,
        // so an even blend is about 0.65.
        float y = go.transform.localPosition.Y;
        Assert.InRange(y, 0.55f, 1.0f);
        Run(0.15f);
        Assert.False(anim.IsInTransition(0));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
    }

    /// <summary>
    /// Greater is strict, so level 2 fails against the threshold of 2 and 3 passes; a level of 5
    /// does not make up for Happy being off.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "Idle")]
    [InlineData(true, 2, "Idle")]
    [InlineData(true, 3, "Dance")]
    public void All_conditions_of_a_transition_must_hold(bool happy, int level, string state)
    {
        var (anim, _) = Make();
        anim.SetBool("Happy", happy);
        anim.SetInteger("Level", level);
        Step(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName(state));
    }

    [Fact]
    public void Play_switches_at_once_and_a_reset_trigger_is_not_taken()
    {
        var (anim, _) = Make();
        anim.Play("Dance");
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Dance"));
        Run(0.3f);
        float t = anim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        // 0.3 s at speed 2 over a one-second clip gives 0.6.
        Assert.InRange(t, 0.55f, 0.65f);
        // Playing the state already running leaves its time alone; passing an explicit time of 0
        // restarts it.
        anim.Play("Dance");
        Assert.Equal(t, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        anim.Play("Dance", 0, 0f);
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);

        anim.Play("Idle");
        anim.SetTrigger("Jump");
        // The reset comes before any step, so the animator has had no chance to act on the
        // trigger.
        anim.ResetTrigger("Jump");
        Step(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // An unknown state name leaves the current state in place.
        anim.Play("Nowhere");
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Unscaled_animators_keep_moving_while_the_game_is_paused()
    {
        var (scaled, _) = Make();
        var (unscaled, _) = Make();
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        scaled.Play("Dance"); unscaled.Play("Dance");
        Time.timeScale = 0f;
        Run(0.25f);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // 0.25 s of real time at speed 2 gives 0.5, while the scaled animator has not moved.
        Assert.InRange(unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.55f);
        // With its own speed at 0 even the unscaled animator holds; otherwise this second run
        // would take it to about 1.
        unscaled.speed = 0f;
        Run(0.25f);
        Assert.InRange(unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.55f);
    }

    [Fact]
    public void The_controller_lists_its_clips()
    {
        var (anim, _) = Make();
        var clips = anim.runtimeAnimatorController!.animationClips;
        // Idle and Dance each get their own clip from Idle(), so both count although they share a
        // name.
        Assert.Equal(3, clips.Length);
        Assert.Equal(0.5f, clips.Single(c => c.name == "Jump").length);
    }
}
