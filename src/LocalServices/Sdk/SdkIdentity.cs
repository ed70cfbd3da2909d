using System.Security.Cryptography;

namespace Kestal.LocalServices;

/// <summary>The two accounts of an installation.</summary>
public enum AccountKind
{
    Guest,
    Social,
}

/// <summary>The install id and the accounts' tokens, each made at random once, and who is logged in.</summary>
public sealed class SdkIdentity(string path)
{
    private const string LastAccountKey = "lastAccount";
    private const int SecretDigits = 32;

    private readonly Preferences _stored = new(path);

    public string InstallId => Secret("installId");

    /// <summary>A login lasts for the run; the next run logs in again.</summary>
    public bool IsLoggedIn { get; private set; }

    public bool CanLogInAgain => LastAccount is not null;

    private AccountKind? LastAccount => Enum.TryParse<AccountKind>(_stored.GetText(LastAccountKey), out var kind) ? kind : null;

    public string TokenOf(AccountKind kind) => Secret($"token{kind}");

    internal JsonObject LogIn(AccountKind kind)
    {
        IsLoggedIn = true;
        _stored.Set(LastAccountKey, kind.ToString());
        var token = TokenOf(kind);
        return Outcome.Success(new()
        {
            ["token"] = token,
            ["userInfo"] = new JsonObject { ["userId"] = Accounts.OpenIdOf(token), ["isGuest"] = kind == AccountKind.Guest },
        });
    }

    internal JsonObject LogInAgain() =>
        LastAccount is { } kind ? LogIn(kind) : Outcome.Failure(Outcome.Unknown, "no earlier login");

    private string Secret(string key)
    {
        if (!_stored.Has(key))
            _stored.Set(key, RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true));
        return _stored.GetText(key);
    }
}
