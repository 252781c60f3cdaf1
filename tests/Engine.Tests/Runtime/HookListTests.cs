namespace Engine.Tests;

/// <summary>
/// Hooks are added from wherever a type is first touched, so from several threads at once (the hub prepares games on
/// a thread of its own while the main thread opens another): none is lost, none is added twice, and the order holds.
/// </summary>
public sealed class HookListTests
{
    [Fact]
    public void Hooks_added_from_many_threads_at_once_all_run_once_in_order()
    {
        var hooks = new HookList("test");
        const int threads = 8, each = 400;
        var actions = new Action[threads * each];
        var ran = new int[actions.Length];
        for (int i = 0; i < actions.Length; i++) { int k = i; actions[k] = () => ran[k]++; }
        var order = new List<int>();
        hooks.Add(() => order.Add(1), order: 1);
        hooks.Add(() => order.Add(-1), order: -1);

        using var start = new Barrier(threads);
        Exception? failure = null;
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                for (int i = 0; i < each; i++)
                {
                    hooks.Add(actions[t * each + i]);
                    hooks.Add(actions[(t * each + i + each) % actions.Length]);   // another thread's: added once only
                }
            }
            catch (Exception e) { failure = e; }
        })).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();

        Assert.Null(failure);

        hooks.Run();
        Assert.All(ran, n => Assert.Equal(1, n));
        Assert.Equal(new[] { -1, 1 }, order);
    }
}
