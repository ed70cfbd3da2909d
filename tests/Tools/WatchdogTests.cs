/*
 * Checks that a watchdog reports a thread that stops beating, and that the report names the method
 * where it is stuck.
 */
using System.Runtime.CompilerServices;

namespace Kestal.Tests.Tools;

public sealed class WatchdogTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task AThreadCaughtInALoopIsToldWithItsStack()
    {
        var told = new TaskCompletionSource<string>();
        var caught = new Thread(() =>
        {
            // The report completes the task that the loop below waits on, so it both frees this
            // thread and hands the test its text.
            using var watchdog = new Watchdog(Limit, told.SetResult);
            watchdog.Beat();
            SpinUntil(told.Task);
        });
        caught.Start();

        Assert.Contains(nameof(SpinUntil), await told.Task, StringComparison.Ordinal);
    }

    /// <summary>Spins in managed code without ever waiting, as a loop that never ends does.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long SpinUntil(Task done)
    {
        var turns = 0L;
        while (!done.IsCompleted)
            turns++;
        // Not inlined, the method keeps a stack frame of its own, which the assertion looks for by
        // name.
        return turns;
    }
}
