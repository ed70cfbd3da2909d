using System.Text.Json;

namespace Kestal.LocalServices;

/// <summary>A gift in a mail.</summary>
public sealed record MailItem(string ItemType, string ItemId, int ItemCount);

/// <summary>A mail to one player. Its members are sent under their names in snake case.</summary>
public sealed record Mail(string Title, string Content, string MsgType)
{
    public const string Survey = "survey";

    public int MustHandle { get; init; }
    public int IsImportance { get; init; }

    /// <summary>A link; one that begins with "/" is a page of this server.</summary>
    public string RedirectUrl { get; init; } = "";
    public IReadOnlyList<MailItem> ItemList { get; init; } = [];
}

/// <summary>What the server says to a player who reports a mail handled.</summary>
public enum MailHandling
{
    Failed,
    Success,
    Handled,
}

/// <summary>The mails that wait for their players, and those handled, kept out of the list.</summary>
public sealed class Mailbox
{
    public const string SurveyRoute = "/survey";

    private static readonly JsonSerializerOptions WireNames = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private readonly Database _database;
    private readonly string _address;

    /// <param name="address">The server's own address, before the links to its pages.</param>
    internal Mailbox(Database database, string address) => (_database, _address) = (database, address);

    /// <summary>A survey without a link of its own is given this server's survey page, which knows the mail.</summary>
    /// <returns>The mail's id.</returns>
    public long Post(string userId, Mail mail)
    {
        var id = _database.Query(
            $"INSERT INTO mails (user, body) VALUES ({userId}, {JsonSerializer.Serialize(mail, WireNames)}) RETURNING id",
            row => row.GetInt64(0))[0];
        if (mail.MsgType == Mail.Survey && mail.RedirectUrl.Length == 0)
        {
            var linked = mail with { RedirectUrl = FormattableString.Invariant($"{SurveyRoute}?mail={id}") };
            _database.Execute($"UPDATE mails SET body = {JsonSerializer.Serialize(linked, WireNames)} WHERE id = {id}");
        }

        return id;
    }

    /// <summary>Whether the player has ever had a mail, handled or not.</summary>
    public bool HasHad(string userId) => _database.Query($"SELECT 1 FROM mails WHERE user = {userId} LIMIT 1", _ => true).Count > 0;

    public JsonArray WaitingFor(string userId) =>
    [
        .. _database.Query($"SELECT id, body FROM mails WHERE user = {userId} AND handled = 0 ORDER BY id", row =>
        {
            var mail = JsonNode.Parse(row.GetString(1))!;
            mail["mail_id"] = row.GetInt64(0);
            if (mail.Text("redirect_url") is ['/', ..] path)
                mail["redirect_url"] = _address + path;
            return mail;
        }),
    ];

    /// <summary>Marks a mail of its owner handled. It succeeds once, so that a gift is given once.</summary>
    public MailHandling Handle(string userId, long mailId)
    {
        if (_database.Execute($"UPDATE mails SET handled = 1 WHERE id = {mailId} AND user = {userId} AND handled = 0") > 0)
            return MailHandling.Success;

        return _database.Query($"SELECT 1 FROM mails WHERE id = {mailId} AND user = {userId}", _ => true).Count > 0
            ? MailHandling.Handled
            : MailHandling.Failed;
    }
}
