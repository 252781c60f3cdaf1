using Engine.Threading;

namespace Vantor.Tests.Engine.Threading;

public class SideJobTests
{
    [Fact]
    public void The_work_runs_once_whoever_takes_it_and_every_join_gets_its_result()
    {
        for (int round = 0; round < 200; round++)
        {
            int runs = 0;
            var job = SideJob<int>.Start(() => { Interlocked.Increment(ref runs); return 42; });
            // every other round the joiner most likely comes first, the others a worker
            if (round % 2 == 1) SpinWait.SpinUntil(() => job.IsDone, 50);
            Assert.Equal(42, job.Join());
            Assert.Equal(42, job.Join());
            Assert.True(job.IsDone);
            Assert.Equal(1, runs);
        }
    }

    [Fact]
    public void A_failure_reaches_every_join_as_it_was()
    {
        var job = SideJob<string>.Start(() => throw new InvalidOperationException("no voice"));
        Assert.Equal("no voice", Assert.Throws<InvalidOperationException>(() => job.Join()).Message);
        Assert.Equal("no voice", Assert.Throws<InvalidOperationException>(() => job.Join()).Message);
    }

    [Fact]
    public void The_callers_context_reaches_the_work()
    {
        var flag = new AsyncLocal<string?> { Value = "give way" };
        var job = SideJob<string?>.Start(() => flag.Value);
        Assert.Equal("give way", job.Join());
    }
}
