namespace Engine.Tests;

/// <summary>Resumable tasks waiting on game time and on real time, and their order in the frame.</summary>
public sealed class CoroutineWaitTests : EngineTest
{
    sealed class Waits : Component
    {
        public int scaledDone = -1, realDone = -1, framesDone = -1;
        public List<string> order = new();
        protected override void Start()
        {
            StartCoroutine(Scaled());
            StartCoroutine(Real());
            StartCoroutine(Frames());
        }
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); scaledDone = Time.frameCount; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); realDone = Time.frameCount; }
        IEnumerator Frames() { yield return null; yield return null; framesDone = Time.frameCount; }
    }

    [Fact]
    public void At_time_scale_zero_only_the_realtime_wait_ends()
    {
        Time.timeScale = 0f;
        var w = new GameObject("w").AddComponent<Waits>();
        Step(60);
        Assert.Equal(-1, w.scaledDone);
        Assert.InRange(w.realDone, 30, 33);
        Assert.Equal(3, w.framesDone);
        Time.timeScale = 1f;
        Step(40);
        Assert.InRange(w.scaledDone, 90, 93);
    }

    sealed class Nested : Component
    {
        public List<string> log = new();
        protected override void Start() => StartCoroutine(Outer());
        IEnumerator Outer()
        {
            log.Add("outer begins");
            yield return Inner();
            log.Add("outer after inner");
            yield return new WaitUntil(() => log.Count >= 3 && Time.frameCount >= 10);
            log.Add("until");
        }
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            log.Add("inner done");
        }
    }

    [Fact]
    public void Nested_tasks_and_conditions()
    {
        var n = new GameObject("n").AddComponent<Nested>();
        Step(15);
        Assert.Equal(new[] { "outer begins", "inner done", "outer after inner", "until" }, n.log);
    }

    [Fact]
    public void Tasks_stop_with_their_object()
    {
        var w = new GameObject("w").AddComponent<Waits>();
        Step(5);
        w.gameObject.SetActive(false);
        Step(60);
        Assert.Equal(-1, w.scaledDone);
        Assert.Equal(-1, w.realDone);
    }
}
