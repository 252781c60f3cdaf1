/*
 * Checks a mixed set of helpers: integer interpolation, seeded shuffling, money rounding, random
 * arrays, type switching, a scored state machine and pausable tasks. The tests do not depend on
 * each other. Recorder logs the state machine's callbacks, and the task test opens a HeadlessApp
 * because its coroutine advances as the app steps.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.common;

public class UtilityTests
{
    /// <summary>
    /// A step that would come to nothing becomes one whole unit, so repeated calls cannot stall: 10
    /// towards 20 at 0.05 would move only 0.5 and gives 11. Equal ends step up as well, 5 towards 5
    /// giving 6, so a caller cannot count on the value resting at its target.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0.05f, 11)]
    [InlineData(20, 10, 0.05f, 19)]
    [InlineData(5, 5, 0.5f, 6)]
    [InlineData(0, 100, 0.5f, 50)]
    public void LerpTo_never_takes_a_zero_step(int current, int target, float t, int expected)
    {
        Assert.Equal(expected, global::Vantor.Common.Tools.Utility.LerpTo(current, target, t));
        Assert.Equal((long)expected, global::Vantor.Common.Tools.Utility.LerpTo((long)current, target, t));
    }

    [Fact]
    public void ShuffleArray_is_repeatable_by_seed()
    {
        var a = global::Vantor.Common.Tools.Utility.ShuffleArray(Enumerable.Range(0, 20).ToArray(), 7);
        var b = global::Vantor.Common.Tools.Utility.ShuffleArray(Enumerable.Range(0, 20).ToArray(), 7);
        Assert.Equal(a, b);
        // Sorting must bring back 0 to 19, which shows that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
    }

    /// <summary>
    /// Casting the double 1.005 to decimal rounds it to about 15 significant digits, giving exactly
    /// 1.005, so it is a true half and goes to 1.01.
    /// </summary>
    [Theory]
    [InlineData(1.005, 1.01)]
    [InlineData(-1.005, -1.01)]
    [InlineData(2.344, 2.34)]
    public void Money_keeps_two_decimals_away_from_zero(double input, double expected)
        => Assert.Equal((decimal)expected, ((Money)(decimal)input).Value);

    [Fact]
    public void GenerateArray_refuses_an_empty_range()
    {
        Assert.Null(RandomUtils.GenerateArray(3, (5, 5)));
        // The upper bound is exclusive: (3, 6) yields 3 to 5, which is why (5, 5) holds nothing
        // and gives null.
        Assert.All(RandomUtils.GenerateArray(50, (3, 6))!, v => Assert.InRange(v, 3, 5));
    }

    [Fact]
    public void TypeSwitch_matches_the_exact_type_only()
    {
        string hit = "";
        // ArgumentNullException derives from ArgumentException, so a match that accepted base
        // types would stop at the first case.
        TypeSwitch.Do(new ArgumentNullException(),
            TypeSwitch.Case<ArgumentException>(() => hit = "base"),
            TypeSwitch.Case<ArgumentNullException>(e => hit = "exact " + e.GetType().Name),
            TypeSwitch.Default(() => hit = "default"));
        Assert.Equal("exact ArgumentNullException", hit);
    }

    sealed class Recorder : IState
    {
        public readonly List<string> log;
        readonly string _n;
        public Recorder(string n, List<string> log) { _n = n; this.log = log; }
        public void StateEntered(IState? previous) => log.Add(_n + " in");
        public void StateExited(IState? next) => log.Add(_n + " out");
        public void StateUpdated() => log.Add(_n + " up");
    }

    [Fact]
    public void StateMachine_picks_the_best_positive_score_and_keeps_the_first_on_a_tie()
    {
        var log = new List<string>();
        var a = new Recorder("a", log);
        var b = new Recorder("b", log);
        var m = new StateManchine();
        // Scores last for one Execute. The first round ties at 2 and keeps a, submitted first; in
        // the second b has the only score, so a exits and b enters; in the third the only score is
        // 0, which is not positive, so b exits and no state is left.
        m.Submit(a, 2); m.Submit(b, 2); m.Execute();
        m.Submit(b, 3); m.Execute();
        m.Submit(a, 0); m.Execute();
        Assert.Equal(new[] { "a in", "a up", "a out", "b in", "b up", "b out" }, log);
        Assert.Null(m.CurrentState);
    }

    [Fact]
    public void A_paused_task_resumes_at_its_step_and_a_stopped_one_finishes_manually()
    {
        using var app = new HeadlessApp();
        int step = 0;
        IEnumerator Steps() { while (true) { step++; yield return null; } }
        bool? manual = null;
        var t = new CustomTask(Steps());
        t.Finished += m => manual = m;
        app.Step(5);
        int before = step;
        t.Pause();
        app.Step(5);
        Assert.Equal(before, step);
        t.Unpause();
        app.Step(3);
        Assert.True(step > before);
        t.Stop();
        int atStop = step;
        app.Step(2);
        Assert.Equal(atStop, step);
        // Finished passes true because Stop ended the task; the endless loop could not have
        // finished by itself.
        Assert.True(manual);
    }
}
