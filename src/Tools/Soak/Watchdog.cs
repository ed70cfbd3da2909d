using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Diagnostics.Runtime;

namespace Kestal.Tools;

/// <summary>
/// Watches the thread that made it for beats, and when none comes for longer than a limit of real time, hands over what
/// that thread is doing, as a stack read from a snapshot of the process.
/// </summary>
public sealed class Watchdog : IDisposable
{
    private const string Dac = "libmscordaccore.so";

    private readonly int _watched = Environment.CurrentManagedThreadId;
    private readonly TimeSpan _limit;
    private readonly Action<string> _onHang;
    private readonly ManualResetEventSlim _disposed = new();
    private long _lastBeat = Stopwatch.GetTimestamp();

    /// <param name="onHang">Called on the watchdog's own thread with the stack of the watched one.</param>
    public Watchdog(TimeSpan limit, Action<string> onHang)
    {
        (_limit, _onHang) = (limit, onHang);
        new Thread(Watch) { IsBackground = true, Name = nameof(Watchdog) }.Start();
    }

    public void Beat() => Interlocked.Exchange(ref _lastBeat, Stopwatch.GetTimestamp());

    public void Dispose() => _disposed.Set();

    private void Watch()
    {
        while (!_disposed.Wait(_limit / 4))
        {
            if (Stopwatch.GetElapsedTime(Interlocked.Read(ref _lastBeat)) > _limit)
            {
                _onHang(StackOfWatched());
                return;
            }
        }
    }

    private string StackOfWatched()
    {
        using var snapshot = DataTarget.CreateSnapshotAndAttach(Environment.ProcessId);
        var dac = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), Dac);
        using var runtime = snapshot.ClrVersions[0].CreateRuntime(dac, ignoreMismatch: true);
        var frames = runtime.Threads.Single(thread => thread.ManagedThreadId == _watched).EnumerateStackTrace()
            .Where(frame => frame.Method is not null)
            .Select(frame => $"  at {frame}");
        return string.Join(Environment.NewLine, frames.DefaultIfEmpty("  (in code whose frames cannot be read)"));
    }
}
