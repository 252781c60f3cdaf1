using Core.Utility;

namespace App.Tests;

/// <summary>Delayed work and time-outs on the shared runner, in game time.</summary>
public sealed class CoroutineUtilsTests : AppTest
{
    const int FramesPerSecond = 60;

    [Fact]
    public void A_stopped_timeout_never_fires()
    {
        int fired = 0;
        CoroutineUtils.Timeout(3, out int id, _ => fired++);
        Step(FramesPerSecond);
        CoroutineUtils.StopTimeout(id);
        Step(4 * FramesPerSecond);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_timeout_fires_once_with_its_id_after_its_seconds()
    {
        var got = new List<int>();
        CoroutineUtils.Timeout(3, out int id, got.Add);
        Step(3 * FramesPerSecond - 5);
        Assert.Empty(got);
        Step(10);
        Assert.Equal(new[] { id }, got);
        Step(4 * FramesPerSecond);
        Assert.Single(got);
        CoroutineUtils.StopTimeout(id); // finished: nothing happens
    }

    [Fact]
    public void Stopping_twice_or_an_unknown_id_does_nothing()
    {
        int fired = 0;
        CoroutineUtils.Timeout(1, out int id, _ => fired++);
        CoroutineUtils.Timeout(1, out int other, _ => fired++);
        CoroutineUtils.StopTimeout(id);
        CoroutineUtils.StopTimeout(id);
        int unknown = id ^ 0x5A5A5A5A;
        if (unknown == other) unknown++;
        CoroutineUtils.StopTimeout(unknown);
        Step(2 * FramesPerSecond);
        Assert.Equal(1, fired);
        Assert.Empty(errors);
    }

    [Fact]
    public void Timeout_ids_are_distinct()
    {
        var ids = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            CoroutineUtils.Timeout(10, out int id, null);
            Assert.True(ids.Add(id));
            Assert.NotEqual(int.MaxValue, id);
        }
    }

    [Fact]
    public void Delayed_work_waits_for_game_time_not_wall_time()
    {
        int done = 0;
        CoroutineUtils.DelayWork(2f, () => done++);
        Time.timeScale = 0f;
        Step(5 * FramesPerSecond);
        Assert.Equal(0, done);
        Time.timeScale = 1f;
        Step(2 * FramesPerSecond - 5);
        Assert.Equal(0, done);
        Step(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Missing_actions_are_skipped()
    {
        CoroutineUtils.DelayWork(0.1f, null);
        CoroutineUtils.Timeout(0, out _, null);
        Step(20);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_runner_is_one_kept_object_that_survives_a_scene_load()
    {
        var runner = CoroutineUtils.Instance;
        Assert.Equal("CoroutineUtilsRunner", runner.gameObject.name);
        Assert.Same(runner, CoroutineUtils.Instance);
        int done = 0;
        CoroutineUtils.DelayWork(0.5f, () => done++);
        SceneManager.LoadScene(RegisterScene("next", () => { }));
        Step(45);
        Assert.True(runner);
        Assert.Equal(1, done);
    }
}
