using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class WriteQueueTests
{
    public static TheoryData<string> Queues => new() { "inline", "background" };

    private static WriteQueue Make(string kind) => kind == "inline" ? WriteQueue.Inline : new BackgroundWriteQueue();

    [Theory]
    [MemberData(nameof(Queues))]
    public void Writes_run_in_the_order_handed_over_and_a_failed_one_does_not_stop_the_rest(string kind)
    {
        var queue = Make(kind);
        var ran = new List<int>();
        using var log = Log.Capture();

        for (int i = 0; i < 200; i++)
        {
            int n = i;
            queue.Run(() =>
            {
                if (n == 50) throw new IOException("disk full");
                lock (ran) ran.Add(n);
            });
        }
        queue.WaitIdle();

        Assert.Equal(Enumerable.Range(0, 200).Where(n => n != 50), ran);
        Assert.Contains(log.Errors, line => line.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void Background_writes_leave_the_caller_at_once_and_waiting_returns_once_they_ran()
    {
        var queue = new BackgroundWriteQueue();
        using var release = new ManualResetEventSlim();
        int callerThread = Environment.CurrentManagedThreadId;
        int writerThread = callerThread;
        bool done = false;

        queue.Run(() =>
        {
            release.Wait();
            writerThread = Environment.CurrentManagedThreadId;
            done = true;
        });
        Assert.False(done);
        release.Set();
        queue.WaitIdle();

        Assert.True(done);
        Assert.NotEqual(callerThread, writerThread);
    }
}
