using System.Globalization;

namespace Kestal.Screens;

/// <summary>One mail of the player's list on the server.</summary>
public sealed record Mail(
    string mail_id, string title, string content, string is_must, MailType msg_type, string is_importance, string redirect_url)
{
    private const string ImportantMark = "0";

    public IReadOnlyList<MailProp> MailProps { get; init; } = [];

    /// <summary>The server marks an important mail with 0, or with nothing.</summary>
    public bool Importanted => is_importance == ImportantMark;

    /// <summary>Null for a mail of an unknown kind, which is skipped.</summary>
    public static Mail? Parse(KJSONObject json)
    {
        var kind = json.GetString("msg_type");
        if (!Enum.GetValues<MailType>().Any(known => known.ToString() == kind))
            return null;

        var type = Enum.Parse<MailType>(kind);

        return new Mail(
            Number(json, "mail_id"), json.GetString("title"), json.GetString("content"), Number(json, "must_handle"), type,
            Number(json, "is_importance"), json.GetString("redirect_url"))
        {
            MailProps = [.. json.GetItems("item_list").Where(item => item.isDict).Select(MailProp.Parse)],
        };
    }

    private static string Number(KJSONObject json, string key) => json.GetLong(key).ToString(CultureInfo.InvariantCulture);
}
