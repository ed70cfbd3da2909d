using System.Text.Json;

namespace Kestal.LocalServices;

/// <summary>Mails written in the server's own words, such as the welcome set; and posting one from another process.</summary>
public static class MailSet
{
    private static readonly JsonSerializerOptions WireNames = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <summary>A list of mails with the keys that the game reads.</summary>
    public static IReadOnlyList<Mail> Parse(string json) => JsonSerializer.Deserialize<List<Mail>>(json, WireNames) ?? [];

    /// <summary>
    /// Posts to the player of a server folder: the account that stored a record last, unless one is named. The server may be
    /// running meanwhile; its player sees the mail at the next fetch.
    /// </summary>
    /// <returns>The player's id and the mail's, or null when the folder has no player.</returns>
    /// <exception cref="Microsoft.Data.Sqlite.SqliteException">The folder has no database, or one that cannot be read; none is made.</exception>
    public static (string User, long Mail)? PostTo(string servicesFolder, Mail mail, string? userId = null)
    {
        using var database = new Database(Path.Combine(servicesFolder, LocalServer.DatabaseName), mayCreate: false);
        var user = userId ?? database.Query($"SELECT id FROM users ORDER BY version DESC LIMIT 1", row => row.GetString(0)).FirstOrDefault();
        return user is null ? null : (user, new Mailbox(database, "").Post(user, mail));
    }
}
