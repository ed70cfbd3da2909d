using System.Globalization;

namespace Kestal.Player;

/// <summary>
/// The award mails reported to the server whose items are not given yet, so that a kill between the server's answer and
/// the grant neither loses nor doubles them.
/// </summary>
public sealed class MailClaimInfo
{
    private readonly List<MailClaim> _claims = [];

    public IReadOnlyList<MailClaim> Claims => _claims;

    public MailClaim? Find(string mailId) => _claims.Find(claim => claim.mailId == mailId);

    public void Open(MailClaim claim)
    {
        Close(claim.mailId);
        _claims.Add(claim);
    }

    public void Close(string mailId) => _claims.RemoveAll(claim => claim.mailId == mailId);

    public KJSONObject Serialize() => KJSONObject.CreateList(_claims.Select(claim => KJSONObject.CreateDict()
        .Set("mail_id", claim.mailId)
        .Set("items", KJSONObject.CreateList(claim.items.Select(item => KJSONObject.CreateDict().Set("id", item.id).Set("cnt", item.cnt))))));

    public void Deserialize(KJSONObject json)
    {
        _claims.Clear();
        if (!json.isList)
            return;

        foreach (var claim in json.Items.Where(claim => claim.isDict))
        {
            var items = claim.GetItems("items").Select(item => new PackageItem(item.GetInt("id"), item.GetInt("cnt")));
            _claims.Add(new MailClaim(claim.GetString("mail_id"), [.. items]));
        }
    }
}

/// <summary>A mail reported to the server, and the items that its success gives.</summary>
public sealed record MailClaim(string mailId, IReadOnlyList<PackageItem> items)
{
    public long Id => long.TryParse(mailId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
}
