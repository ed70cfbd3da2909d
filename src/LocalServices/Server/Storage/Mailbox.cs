using System.Text.Json;

namespace Kestal.LocalServices;

/// <summary>A gift in a mail.</summary>
public sealed record MailItem(string ItemType, string ItemId, int ItemCount);

/// <summary>A mail to one player. Its members are sent under their names in snake case.</summary>
public sealed record Mail(string Title, string Content, string MsgType)
{
    public int MustHandle { get; init; }
    public int IsImportance { get; init; }
    public string RedirectUrl { get; init; } = "";
    public IReadOnlyList<MailItem> ItemList { get; init; } = [];
}

/// <summary>The mails that wait for their players.</summary>
public sealed class Mailbox
{
    private static readonly JsonSerializerOptions WireNames = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private readonly Database _database;

    internal Mailbox(Database database) => _database = database;

    /// <returns>The mail's id.</returns>
    public long Post(string userId, Mail mail) => _database.Query(
        $"INSERT INTO mails (user, body) VALUES ({userId}, {JsonSerializer.Serialize(mail, WireNames)}) RETURNING id",
        row => row.GetInt64(0))[0];

    public JsonArray WaitingFor(string userId) =>
    [
        .. _database.Query($"SELECT id, body FROM mails WHERE user = {userId} ORDER BY id", row =>
        {
            var mail = JsonNode.Parse(row.GetString(1))!;
            mail["mail_id"] = row.GetInt64(0);
            return mail;
        }),
    ];

    /// <summary>Takes a mail out of its owner's box. It succeeds once, so that a gift is given once.</summary>
    public bool Handle(string userId, long mailId) =>
        _database.Execute($"DELETE FROM mails WHERE id = {mailId} AND user = {userId}") > 0;
}
