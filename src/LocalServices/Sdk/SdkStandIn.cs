/*
 * Takes the game's JSON messages, acts on them through local files, a store and the host, and
 * sends JSON back through Sent. Handle sorts each call: an answer goes to the question waiting for
 * it, TryPerform runs those that end in an event or in silence, and Query computes a direct reply
 * for the rest. A payment takes two passes: Pay stores a question and sends it to the game, and
 * the answer coming back through Handle sells or cancels. Subscribe to Sent before the first
 * Handle, or its messages are lost.
 */
namespace Kestal.LocalServices;

/// <summary>Plays the publisher's SDK on a desktop: local accounts, a simulated store, web pages and an event file.</summary>
public sealed class SdkStandIn : INativeSdk
{
    /// <summary>The one operation that it asks of the game, which has the only window.</summary>
    public const string ConfirmPayment = "confirmSimulatedPayment";

    private readonly IHost _host;
    private readonly string _folder;
    private readonly Storefront _store;
    private readonly string? _serverAddress;
    /// <summary>
    /// Keyed by the callback id sent with the question. Handle removes an entry as it answers it,
    /// so a repeated answer finds nothing and cannot sell twice.
    /// </summary>
    private readonly Dictionary<long, Action<BridgeMessage>> _questions = [];
    private long _lastQuestion;

    /// <param name="serverAddress">The local server's, whose page stands in for the store's rating view; none without it.</param>
    public SdkStandIn(IHost host, string folder, Storefront store, string? serverAddress = null)
    {
        (_host, _folder, _store, _serverAddress) = (host, folder, store, serverAddress);
        Identity = new SdkIdentity(Path.Combine(folder, "sdk.json"));
        Events = new EventFile(Path.Combine(folder, "events.jsonl"));
    }

    public event Action<string>? Sent;

    public SdkIdentity Identity { get; }

    public EventFile Events { get; }

    /// <summary>The operator's bulletin in one language is this text file, when there is one.</summary>
    public string BulletinPath(string language) => Path.Combine(_folder, Path.GetFileName($"bulletin.{language}.txt"));

    public void Handle(string message)
    {
        // A message without a "type" reads as 0 and so counts as a call; other types and
        // unreadable text get no reply.
        if (BridgeMessage.Parse(message) is not { IsCall: true } call)
            return;

        if (call.IsAnswer)
        {
            if (_questions.Remove(call.CallbackId, out var onAnswer))
                onAnswer(call);
        }
        else if (!TryPerform(call))
        {
            // Query is null only for a target it does not know, so a failed login still goes out
            // as a normal reply with the failure inside "data".
            Send(Query(call) is { } outcome ? call.Reply(outcome) : call.Unsupported());
        }
    }

    /// <summary>
    /// A false login state is still a value and gets code 0; only null, from an unknown target or
    /// an unreadable message, gives code 100.
    /// </summary>
    public string HandleSync(string message) => BridgeMessage.SyncReply(BridgeMessage.Parse(message)?.Target switch
    {
        "requestDeviceId" => (JsonNode)_host.Device.Id,
        "requestInstallId" => Identity.InstallId,
        "requestLoginState" => Identity.IsLoggedIn,
        "canAutoLoginInterface" => Identity.CanLogInAgain,
        _ => null,
    });

    /// <summary>The calls that are answered by a reply.</summary>
    private JsonObject? Query(BridgeMessage call) => call.Target switch
    {
        "requestSDKInit" => Outcome.Success(),
        "guestLoginInterface" => Identity.LogIn(AccountKind.Guest),
        "autoLoginInterface" => Identity.LogInAgain(),
        "requestBulletins" => Bulletins(call.Arguments.Text("language")),
        "requestProduct" => _store.ListProducts(_host.Device.Region),
        _ => null,
    };

    /// <summary>The calls that are answered by an event, or not at all.</summary>
    private bool TryPerform(BridgeMessage call)
    {
        switch (call.Target)
        {
            case "requestTrackEvent":
                // The event's members lie directly in "param", without the inner "data" that the
                // page and payment calls use.
                Events.Append(call.Param.Text("eventName"), call.Param?["eventParams"]);
                return true;
            case "authLoginInterface":
                Raise("authLoginInterfaceResult", Identity.LogIn(AccountKind.Social));
                return true;
            case "requestShowWebViewController":
                OpenPage(call.Arguments.Text("url"));
                return true;
            case "requestShowWebViewWithCallbackController":
                Raise("requestExitResult", OpenPage(call.Arguments.Text("url")));
                return true;
            case "requestShowRatingView":
                ShowRating();
                return true;
            case "requestPay":
                Pay(call.Arguments.Text("roleId"), call.Arguments.Text("productId"));
                return true;
            default:
                return false;
        }
    }

    private JsonObject Bulletins(string language)
    {
        var path = BulletinPath(language);
        // A language without a file gives an empty list, which is still a success.
        JsonArray items = File.Exists(path) ? [new JsonObject { ["content"] = File.ReadAllText(path) }] : [];
        return Outcome.Success(new() { ["bulletin"] = new JsonObject { ["bulletinItems"] = items } });
    }

    private JsonObject OpenPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Outcome.Failure(Outcome.BadParameter, "not a web address");

        return _host.Open(address) ? Outcome.Success() : Outcome.Failure(Outcome.Unknown, "no program opens web pages here");
    }

    /// <summary>Opens the server's rating page in place of the store's view, and tells that the view was shown.</summary>
    private void ShowRating()
    {
        if (_serverAddress is null)
            return;

        if (OpenPage(_serverAddress.TrimEnd('/') + LocalServer.RatePage)["code"]?.GetValue<int>() == Outcome.Ok)
            Raise("requestShowRatingResult", Outcome.Success());
    }

    private void Pay(string userId, string productId)
    {
        const string Result = "requestBuyProductResult";
        if (_store.Find(productId) is not { } product)
        {
            Raise(Result, Outcome.Failure(Outcome.BadParameter, "unknown product"));
            return;
        }

        // Stored before Send, because a subscriber may answer before Send returns. Ids start at 1,
        // so an answer without a callback_id, which reads as 0, matches no question. Unless
        // "confirmed" is true, quoted or not, the purchase is cancelled, also when the data is
        // missing.
        _questions[++_lastQuestion] = answer => Raise(
            Result, answer.Data.Text("confirmed") == "true" ? _store.Sell(userId, product) : Storefront.Cancel(product));
        Send(BridgeMessage.Call(ConfirmPayment, _lastQuestion, product.ToJson(_host.Device.Region)));
    }

    private void Raise(string name, JsonObject data) => Send(BridgeMessage.Event(name, data));

    private void Send(JsonObject message) => Sent?.Invoke(message.ToJsonString());
}
