using System.Globalization;

namespace Kestal.Story;

/// <summary>The written form of a list of ids in resume records: the decimal numbers joined by ",".</summary>
public static class JoinedIds
{
    private const char Separator = ',';

    public static string Join(IEnumerable<int> ids) =>
        string.Join(Separator, ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The ids of a text, passing over empty pieces and pieces that are no number.</summary>
    public static List<int> Parse(string? text)
    {
        var ids = new List<int>();
        foreach (var piece in (text ?? "").Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }

        return ids;
    }
}
