/*
 * Checks that a prepared window runs the start function on another thread while it opens, then
 * returns the function's result or throws its exception to the caller. Started records the thread
 * that constructs it, which is how the first test tells the two threads apart.
 */
using Kestal.Desktop;

namespace Kestal.Tests.Showcase;

/// <summary>The window opens while the game starts on a thread of its own, and the start's result or failure comes back.</summary>
public sealed class WindowStartTests
{
    [WindowFact]
    public void TheWindowOpensWhileTheStartRunsElsewhereAndHandsBackWhatItMade()
    {
        using var window = GameWindow.Prepare("Start");
        using var started = window.OpenWhile(() => new Started());

        Assert.NotEqual(Environment.CurrentManagedThreadId, started.Thread);
        Assert.True(window.PixelSize.X > 1);
        Assert.NotNull(window.Renderer);
        // The window hands the result over undisposed; disposing it is left to the caller.
        Assert.False(started.IsDisposed);
    }

    [WindowFact]
    public void TheWindowPassesOnAFailedStartAsItWasThrown()
    {
        using var window = GameWindow.Prepare("Start");

        // Assert.Throws accepts only this exact type, so a failure wrapped in another exception
        // would not pass.
        var failure = Assert.Throws<InvalidDataException>(() => window.OpenWhile<Started>(() => throw new InvalidDataException("damaged")));
        Assert.Equal("damaged", failure.Message);
        Assert.Contains(nameof(TheWindowPassesOnAFailedStartAsItWasThrown), failure.StackTrace);
    }

    private sealed class Started : IDisposable
    {
        public int Thread { get; } = Environment.CurrentManagedThreadId;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
