/*
 * Turns the text of one signed request into one reply object with a code and data. Answer checks
 * the signature, parses the envelope and hands it to Dispatch, which picks a handler by command
 * name. Commands about an account pass through AsUser first, so their handlers can count on a user
 * who is not banned. What must last is kept by the accounts, mailbox and orders, and a database
 * error in any handler becomes a Failed reply in Answer.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Kestal.LocalServices;

/// <summary>Answers the game's signed commands.</summary>
internal sealed class Gateway(ServerOptions options, Accounts accounts, Mailbox mailbox, Orders orders, Schedule schedule)
{
    private const int SetupVerify = 1;
    private const int SetupAwarded = 2;

    private static readonly Lazy<IReadOnlyList<Mail>> WelcomeMails = new(() => MailSet.Parse(ServerContent.Read("mails.json")));

    public JsonObject Answer(string body, string? signature)
    {
        // The hash covers the prefix and the body exactly as received, so pass the text before any
        // parsing or reformatting. The comparison is exact: a missing signature or upper-case hex
        // digits fail.
        if (signature != Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(options.SignPrefix + body))))
            return Reply(ReplyCode.BadSignature);
        if (JsonReading.ParseObject(body) is not { } envelope)
            return Reply(ReplyCode.Failed);

        try
        {
            return Dispatch(envelope.Text("cmd"), envelope.Text("gameUserId"), envelope["data"]);
        }
        catch (SqliteException error)
        {
            Log.Warning($"The local server's database failed: {error.Message}");
            return Reply(ReplyCode.Failed);
        }
    }

    private JsonObject Dispatch(string command, string userId, JsonNode? data) => command switch
    {
        "thirdPartyBind" => Bind(data),
        "thirdPartyMockBind" when options.IsDevelopment => Bind(data),
        "fetchConfig" => FetchConfig(),
        "login" => AsUser(userId, user => Login(Welcomed(user))),
        "checkUserStatus" => AsUser(userId, _ => Reply(ReplyCode.Success)),
        "userDataSync" => AsUser(userId, user => Sync(user, data)),
        "getUserMailList" => AsUser(userId, user => Success(new() { ["mails"] = mailbox.WaitingFor(user.Id) })),
        "handleMail" => AsUser(userId, user => HandleMail(user, data)),
        "checkMervalePaymentOrder" => AsUser(userId, user => CheckOrder(user, data)),
        "getUncheckOrder" => AsUser(userId, UndeliveredOrders),
        _ => Reply(ReplyCode.UnknownCommand),
    };

    private JsonObject AsUser(string userId, Func<Account, JsonObject> command)
    {
        if (userId.Length == 0)
            return Reply(ReplyCode.NoUserId);

        var user = accounts.Get(userId);
        // The ban is checked before the command runs, which is why "checkUserStatus" needs no work
        // of its own and just replies Success.
        return user.IsBanned ? Reply(ReplyCode.Banned) : command(user);
    }

    private static JsonObject Bind(JsonNode? data)
    {
        if (data.Text("token") is not { Length: > 0 } token)
            return Reply(ReplyCode.NoUserData);

        return Success(new()
        {
            ["gameUserId"] = Accounts.UserIdOf(token),
            ["thirdPartyInfo"] = new JsonObject { ["sdk_open_id"] = Accounts.OpenIdOf(token) },
        });
    }

    private JsonObject FetchConfig()
    {
        // Parsed anew for each request, because the lines below change the object. The content
        // must be a JSON object: AsObject throws on anything else, and Answer catches only
        // database errors.
        var config = JsonNode.Parse(ServerContent.Read("config.json"))!.AsObject();
        config["timestamp"] = options.Time.GetUtcNow().ToUnixTimeSeconds();
        config["activities"] = schedule.Serve(config["activities"] as JsonArray ?? []);
        return Success(config);
    }

    private static JsonObject Login(Account user) =>
        Success(new() { ["gameUserId"] = user.Id, ["dataVersion"] = user.DataVersion, ["gameUserData"] = user.Data });

    private JsonObject Sync(Account user, JsonNode? data)
    {
        if (data.Text("gameUserData") is not { Length: > 0 } record || !options.IsRecord(record))
            return Reply(ReplyCode.NoUserData);

        // A refused record is answered with the version and data already held, so the game
        // receives both along with StaleVersion.
        return accounts.TryStore(user.Id, record, data.Text("dataVersion"), out var held)
            ? Success(new() { ["newDataVersion"] = held.DataVersion })
            : Reply(ReplyCode.StaleVersion, new() { ["serverDataVersion"] = held.DataVersion, ["serverData"] = held.Data });
    }

    /// <summary>
    /// The code is Success whatever became of the mail; the game has to read "result". A missing
    /// mail_id is passed on as 0.
    /// </summary>
    private JsonObject HandleMail(Account user, JsonNode? data) => Success(new()
    {
        ["result"] = mailbox.Handle(user.Id, data.Number("mail_id")).ToString().ToLowerInvariant(),
    });

    /// <summary>A new account finds the welcome mails in its box at its first login.</summary>
    private Account Welcomed(Account user)
    {
        // Empty data alone would not do: a player who logs in twice before the first sync would
        // get the mails twice. HasHad rules that out.
        if (user.Data.Length == 0 && !mailbox.HasHad(user.Id))
        {
            foreach (var mail in WelcomeMails.Value)
                mailbox.Post(user.Id, mail);
        }

        return user;
    }

    private JsonObject CheckOrder(Account user, JsonNode? data)
    {
        var (orderId, setup) = (data.Text("orderId"), data.Number("setup"));
        // The first arm must stay first: Confirm and Deliver take only an order id, so this is
        // what ties the order to the user. For a user's own order, setup 1 confirms and 2
        // delivers, and a false result from either gives Repeated; a missing setup reads as 0 and
        // ends in Failed.
        var code = setup switch
        {
            _ when !orders.Exists(user.Id, orderId) => ReplyCode.Failed,
            SetupVerify => orders.Confirm(orderId) ? ReplyCode.Success : ReplyCode.Repeated,
            SetupAwarded => orders.Deliver(orderId) ? ReplyCode.Success : ReplyCode.Repeated,
            _ => ReplyCode.Failed,
        };
        return code == ReplyCode.Success ? Success(new() { ["currentSetup"] = data.Text("setup") }) : Reply(code);
    }

    private JsonObject UndeliveredOrders(Account user)
    {
        var listed = orders.UndeliveredOf(user.Id)
            .Select(order => new JsonObject { ["order_id"] = order.Id, ["product_id"] = order.ProductId });
        return Success(new() { ["order_list"] = new JsonArray([.. listed]) });
    }

    private static JsonObject Success(JsonObject data) => Reply(ReplyCode.Success, data);

    /// <summary>
    /// "data" is present in each reply, as an empty object when there is nothing to tell.
    /// </summary>
    private static JsonObject Reply(ReplyCode code, JsonObject? data = null) =>
        new() { ["code"] = (int)code, ["data"] = data ?? [] };
}
