/*
 * Polls the pending requests on each OnInput until they are done, and aborts the rest on OnQuit.
 */
namespace Kestal.Engine;

/// <summary>Carries the world's HTTP requests and hands their outcomes over to the frame.</summary>
internal sealed class HttpCalls : WorldSystem
{
    private readonly List<HttpCall> _pending = [];

    /// <summary>
    /// The client sets no time limit of its own; HttpCall.Poll applies each request's timeouts.
    /// </summary>
    public HttpClient Client { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };

    public void Watch(HttpCall request) => _pending.Add(request);

    protected internal override void OnInput()
    {
        foreach (var request in _pending)
        {
            if (World.Current.Host.Time is SimulatedTime)
                request.AwaitInSimulation();
            request.Poll();
        }

        // Removed after the loop, since changing the list would break its enumeration.
        _pending.RemoveAll(static request => request.IsDone);
    }

    protected internal override void OnQuit()
    {
        foreach (var request in _pending)
            request.Abort();
        Client.Dispose();
    }
}
