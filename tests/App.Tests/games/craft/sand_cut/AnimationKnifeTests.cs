/*
 * Runs one chop on a bare object with a child blade and records the knife's events and progress
 * values. The clip must raise start, done and free in that order, and the knife refuses to be
 * ready until the chop is over.
 */
using App.Tests.Support;
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>The animation knife: its chop clip drives the progress and calls the done and ready receivers in order.</summary>
public sealed class AnimationKnifeTests
{
    [Fact]
    public void A_chop_runs_the_progress_to_one_then_frees_the_knife()
    {
        using var app = new HeadlessApp();
        var go = new GameObject("Chopper");
        var blade = new GameObject("Blade");
        blade.transform.SetParent(go.transform, false);
        go.AddComponent<Animator>().runtimeAnimatorController = AnimationKnife.Controller("Blade", 1.5f, 0f);
        var knife = go.AddComponent<AnimationKnife>();
        var events = new List<string>();
        var progress = new List<float>();
        knife.OnKnifeStartCutting += () => events.Add("start");
        knife.OnKnifeCuttingProgressUpdate += p => progress.Add(p);
        knife.OnKnifeDoneCutting += () => events.Add("done");
        knife.OnFree += () => events.Add("free");
        app.Step(2);
        knife.StartCut();
        Assert.False(knife.IsReadyToCut);
        app.Step(60);
        Assert.Equal(new[] { "start", "done", "free" }, events);
        Assert.Equal(1f, progress.Last(p => p > 0f));
        // Progress may fall only to zero or straight after reaching 1. For example 0.4, 0.8, 1, 0
        // passes, while 0.8, 0.4 fails.
        for (int i = 1; i < progress.Count; i++) if (progress[i] > 0f) Assert.True(progress[i] >= progress[i - 1] || progress[i - 1] == 1f);
        Assert.True(knife.IsReadyToCut);
        // The blade ends at 1.5, the height given to the controller above.
        Assert.Equal(1.5f, blade.transform.localPosition.Y, 2);
    }
}
