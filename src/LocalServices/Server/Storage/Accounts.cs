using System.Security.Cryptography;
using System.Text;

namespace Kestal.LocalServices;

/// <summary>A game user. The data is the Base64 of the player's record; without one it is empty and the version is "0".</summary>
public sealed record Account(string Id, string DataVersion = "0", string Data = "", bool IsBanned = false);

/// <summary>The game users, their bans and the server's copies of their records.</summary>
public sealed class Accounts
{
    private const int IdDigits = 12;

    private readonly Database _database;
    private readonly TimeProvider _time;
    private readonly Lock _storing = new();

    internal Accounts(Database database, TimeProvider time) => (_database, _time) = (database, time);

    /// <summary>Ids follow from the token, so the token itself is never stored and a lost database loses no identity.</summary>
    public static string UserIdOf(string token) => Digest("user", token);

    public static string OpenIdOf(string token) => Digest("open", token);

    public Account Get(string userId) => _database
        .Query(
            $"SELECT CAST(version AS TEXT), data, banned FROM users WHERE id = {userId}",
            row => new Account(userId, row.GetString(0), row.GetString(1), row.GetBoolean(2)))
        .SingleOrDefault(new Account(userId));

    public void SetBanned(string userId, bool isBanned) => _database.Execute(
        $"INSERT INTO users (id, banned) VALUES ({userId}, {isBanned}) ON CONFLICT DO UPDATE SET banned = excluded.banned");

    /// <summary>Replaces the copy whatever it was. Its version is the time in milliseconds, and always rises.</summary>
    public Account Store(string userId, string data)
    {
        _database.Execute($"""
            INSERT INTO users (id, version, data) VALUES ({userId}, {_time.GetUtcNow().ToUnixTimeMilliseconds()}, {data})
            ON CONFLICT DO UPDATE SET version = max(version + 1, excluded.version), data = excluded.data
            """);
        return Get(userId);
    }

    /// <summary>
    /// Stores a record that is the first, or that builds on the stored version; <c>held</c> is what is stored then.
    /// </summary>
    public bool TryStore(string userId, string data, string baseVersion, out Account held)
    {
        lock (_storing)
        {
            held = Get(userId);
            if (held.Data.Length > 0 && held.DataVersion != baseVersion)
                return false;

            held = Store(userId, data);
            return true;
        }
    }

    private static string Digest(string purpose, string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{purpose}:{token}")))[..IdDigits];
}
