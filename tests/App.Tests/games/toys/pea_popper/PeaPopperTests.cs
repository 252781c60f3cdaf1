/*
 * Presses, slides and lifts a finger on the pods and reads each pod's _currentState, which runs
 * from 0 when open to 1 when squeezed shut. That state drives both the pea's height and the outer
 * mesh's blend shape, and closing far enough sounds the pop. Touches go straight through
 * InputInjection, so the finger stays down until a test releases it. Time must then pass before
 * the state is read, because a pod closes and opens gradually.
 */
using Vantor;

namespace App.Tests.Games.Peas;

/// <summary>The pea pods: holding on a pod squeezes it and pops the pea up, once per squeeze.</summary>
public sealed class PeaPopperTests : IDisposable
{
    readonly PeaPopperRig _r = new();
    public void Dispose() => _r.Dispose();

    // top to bottom, as they lie on the screen
    static PeaPopper[] Pods => EngineObject.FindObjectsOfType<PeaPopper>().OrderByDescending(p => p.transform.position.Y).ToArray();
    /// <summary>
    /// Aims a little below the pod's origin, at a spot that counts as on the pod.
    /// </summary>
    static Vector2 PodPoint(PeaPopper p) => PeaPopperRig.OnScreen(p.transform.position + new Vector3(0f, -0.3f, 0f));
    /// <summary>
    /// Half a spacing above the pod, so the point falls in the gap towards the next pod up.
    /// </summary>
    static Vector2 Beside(PeaPopper p) => PeaPopperRig.OnScreen(p.transform.position + new Vector3(0f, PeaPopperScene.PodSpacing / 2f, 0f));
    /// <summary>
    /// Matches by prefix, so any clip whose name starts that way counts as a pop.
    /// </summary>
    static int PopSounds => AudioLog.entries.Count(e => e.clip.StartsWith(PeaSounds.PopPrefix, StringComparison.Ordinal));

    [Fact]
    public void Holding_on_a_pod_squeezes_it_shut_pushes_the_pea_up_and_pops_once()
    {
        var pod = Pods[1];
        var pea = pod._innerTransform!;
        float y0 = pea.position.Y;
        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.6f);

        // Fully squeezed, state 1 gives the pea its whole lift of MaxTransitionInner and the blend
        // shape a weight of 100.
        Assert.Equal(1f, pod._currentState, 3);
        Assert.Equal(y0 + PeaPopper.MaxTransitionInner, pea.position.Y, 3);
        Assert.Equal(100f, pod._outerMeshRenderer!.GetBlendShapeWeight(0), 2);
        Assert.Equal(1, PopSounds);
        // The pod's own counter has to agree with the sounds logged.
        Assert.Equal(1, pod.pops);
        // the neighbours are not touched
        Assert.Equal(0f, Pods[0]._currentState);
        Assert.Equal(0f, Pods[2]._currentState);

        // 40 frames, about two thirds of a second, let the pod open completely before it is
        // measured.
        _r.Release(PodPoint(pod), settle: 40);
        Assert.Equal(0f, pod._currentState);
        Assert.Equal(y0, pea.position.Y, 3);
        Assert.Equal(0f, pod._outerMeshRenderer.GetBlendShapeWeight(0), 2);
    }

    [Fact]
    public void A_squeeze_pops_again_only_after_the_pod_opened_below_the_rearm_point()
    {
        var pod = Pods[0];
        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.Equal(1, PopSounds);

        // opened only a little: still above the point where the sound re-arms
        InputInjection.TouchUp(PodPoint(pod));
        _r.App.Step(2);
        // Checks the set-up: had the pod opened further than this in two frames, the next squeeze
        // might rightly pop again.
        Assert.True(pod._currentState > pod._timePlayAudio - 0.1f);
        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.Equal(1, PopSounds);

        // opened wide, then squeezed again: a second pop
        _r.Release(PodPoint(pod), settle: 40);
        // The same finger action as before, but now from a state of 0, so the sound is armed
        // again.
        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.Equal(2, PopSounds);
        _r.Release(PodPoint(pod));
    }

    [Fact]
    public void Pressing_beside_the_pod_and_sliding_onto_it_squeezes()
    {
        var pod = Pods[2];
        InputInjection.TouchDown(Beside(pod));
        _r.Seconds(0.3f);
        Assert.Equal(0f, pod._currentState);
        // The finger is moved without being lifted, so the squeeze depends on where it is now and
        // not on where it landed.
        InputInjection.TouchMove(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.Equal(1f, pod._currentState, 3);
        Assert.Equal(1, PopSounds);
        // sliding off lets it open although the finger is still down
        InputInjection.TouchMove(Beside(pod));
        _r.Seconds(0.5f);
        Assert.Equal(0f, pod._currentState);
        _r.Release(Beside(pod));
    }

    [Fact]
    public void A_press_that_starts_while_the_continue_screen_waits_never_squeezes_until_the_next_press()
    {
        var pod = Pods[1];
        _r.HoldContinueScreen();
        InputInjection.TouchDown(PodPoint(pod));
        _r.App.Step(1);
        // The screen is gone after one frame with the finger still down. The pod stays open all
        // the same, because what counts is whether the screen was waiting when the press began.
        _r.Ads.trigger.waitingForInput = false;
        _r.Seconds(0.5f);
        Assert.Equal(0f, pod._currentState);
        Assert.Equal(0, PopSounds);
        _r.Release(PodPoint(pod));

        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.Equal(1f, pod._currentState, 3);
        _r.Release(PodPoint(pod));
    }

    [Fact]
    public void A_press_once_the_advert_interval_has_passed_brings_up_the_continue_screen_instead_of_squeezing()
    {
        var pod = Pods[1];
        // Unlike HoldContinueScreen, this leaves the screen down; the press itself raises it and
        // is spent on that.
        _r.IntervalPassed();
        InputInjection.TouchDown(PodPoint(pod));
        _r.Seconds(0.5f);
        Assert.True(_r.Ads.trigger.waitingForInput);
        Assert.Equal(0f, pod._currentState);
        Assert.Equal(0, PopSounds);
        _r.Release(PodPoint(pod));
    }
}
