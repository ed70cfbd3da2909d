using System.Globalization;

namespace Kestal.Screens;

/// <summary>An item that an award mail gives. Its id comes as text, and may not be a number.</summary>
public sealed record MailProp(string item_type, string item_id, int item_count)
{
    public static MailProp Parse(KJSONObject json) =>
        new(json.GetString("item_type"), json.GetString("item_id"), json.GetInt("item_count"));

    /// <summary>The item's id, or null when the server sent something other than a decimal number.</summary>
    public int? ItemId => int.TryParse(item_id, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}
