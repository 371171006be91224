/*
 * Checks the order, failure handling and waiting of the write queues. Actions record into local
 * variables, and the tests read those only after WaitIdle, when the queued work has finished. An
 * event holds the background writer inside its first action where a test needs later ones to be
 * still waiting.
 */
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
            // The loop variable is one variable for the whole loop; without this copy, actions run
            // in the background would see later values of it.
            int n = i;
            queue.Run(() =>
            {
                if (n == 50) throw new IOException("disk full");
                lock (ran) ran.Add(n);
            });
        }
        queue.WaitIdle();

        // All numbers but 50 are expected, in order: 199 entries.
        Assert.Equal(Enumerable.Range(0, 200).Where(n => n != 50), ran);
        Assert.Contains(log.Errors, line => line.Contains("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void Background_writes_leave_the_caller_at_once_and_waiting_returns_once_they_ran()
    {
        var queue = new BackgroundWriteQueue();
        using var release = new ManualResetEventSlim();
        int callerThread = Environment.CurrentManagedThreadId;
        // Starts equal to the caller's id, so the final check fails unless the action ran on
        // another thread.
        int writerThread = callerThread;
        bool done = false;

        queue.Run(() =>
        {
            // Blocks until the caller sets the event. A queue that ran the action on the calling
            // thread would hang here.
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
    [Fact]
    public void A_keyed_write_replaces_the_waiting_one_of_its_key_and_goes_last_while_the_rest_keep_their_order()
    {
        var queue = new BackgroundWriteQueue();
        using var release = new ManualResetEventSlim();
        var ran = new List<string>();
        void Note(string what) { lock (ran) ran.Add(what); }

        // Occupies the writer so that the next five actions pile up. The waiting "a1" is then
        // dropped and "a2" takes its turn behind "b1", not in the old slot.
        queue.Run(() => { release.Wait(); Note("running"); });
        queue.Run("a", () => Note("a1"));
        queue.Run(() => Note("plain"));
        queue.Run("b", () => Note("b1"));
        queue.Run("a", () => Note("a2"));
        queue.Run(() => Note("plain2"));
        release.Set();
        queue.WaitIdle();
        // No "a" is waiting any more, so this one replaces nothing and simply runs.
        queue.Run("a", () => Note("a3"));
        queue.WaitIdle();

        Assert.Equal(["running", "plain", "b1", "a2", "plain2", "a3"], ran);
    }
}
