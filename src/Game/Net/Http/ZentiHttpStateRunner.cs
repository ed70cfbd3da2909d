/*
 * Runs a request as a routine on its own scene object: it copies the state into a call, waits for
 * the reply, records the outcome and completes the state.
 */
using System.Collections;

namespace Kestal.Net;

/// <summary>Sends one request, hands its outcome to the request's handler and then destroys its own object.</summary>
public sealed class ZentiHttpStateRunner : Component
{
    public void Run(ZentiHttpState state) => StartRoutine(Exchange(state));

    private IEnumerator Exchange(ZentiHttpState state)
    {
        var call = new HttpCall(new HttpMethod(state.method.ToString()), state.requestURL)
        {
            RequestBody = state.requestBody,
            Timeout = state.Timeout,
            StallTimeout = state.Timeout,
        };
        foreach (var (name, value) in state.requestHeader)
            call.Headers[name] = value;
        yield return call.Send();

        // Comes before the handler, so an exception there cannot leave this object behind across
        // scenes. No yield follows, so the remaining lines run in the same step.
        SceneObject.Destroy();
        if (call.Error is { } error)
            state.Response.Error(call.Status, error);
        else
            state.Response.Success(call.Status, call.Text);
        state.Complete();
    }
}
