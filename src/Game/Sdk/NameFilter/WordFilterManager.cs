/*
 * Posts a nickname to the publisher's filter as JSON and hands the verdict to a callback.
 * CheckWordValid starts Check as a coroutine, and WordCheckResponse.Parse turns the text of the
 * reply into the verdict. No state is kept between checks, so they may overlap.
 */
using System.Collections;

namespace Kestal.Sdk;

/// <summary>Asks the publisher's name filter whether a nickname may be used.</summary>
public sealed class WordFilterManager : Singleton<WordFilterManager>
{
    private const string FilterPath = "/antidirt/v2/filtename";
    private const int TimeoutSeconds = 60;

    protected override string ObjectName => "WorldFilterManager";

    /// <summary>Calls back exactly once, also when several checks are under way.</summary>
    public void CheckWordValid(string word, Action<WordCheckResponse> checkCB)
    {
        // Offline, the callback runs before this method returns; otherwise the coroutine runs it
        // once the request has ended.
        if (GameConfig.IsNetworkReachable)
            StartRoutine(Check(word, checkCB));
        else
            checkCB(WordCheckResponse.NetworkError);
    }

    private static IEnumerator Check(string word, Action<WordCheckResponse> checkCB)
    {
        var body = KJSONObject.CreateDict().Set("appId", Env.Settings.AppId).Set("name", word);
        var request = new HttpCall(HttpMethod.Post, Env.PublisherServer + FilterPath)
        {
            Headers = { ["Content-Type"] = "application/json" },
            RequestBody = FileUtil.StringToByteArr(body.ToString()),
            Timeout = TimeoutSeconds,
            StallTimeout = TimeoutSeconds,
        };
        yield return request.Send();

        KLog.D(request.Error ?? request.Text);
        // A reply without a data object parses as Valid with an empty msg, so msg is not the name
        // in that case.
        checkCB(request.Error is null ? WordCheckResponse.Parse(request.Text) : WordCheckResponse.NetworkError);
    }
}
