using System.Globalization;

namespace Kestal.Core;

/// <summary>The small formats that records, manifests and screens share: id lists, hashed names and versions.</summary>
public static class Utils
{
    private const int HashLength = 7;
    private const int VersionParts = 3;
    private const int VersionBase = 100;

    public static string IdsToString(IEnumerable<int> ids) =>
        string.Join(',', ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The numbers of a comma-separated text. A piece that is no number is logged and skipped.</summary>
    public static List<int> IntListFromString(string? text)
    {
        List<int> ids = [];
        foreach (var piece in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
            else
                KLog.W("[Utils] skipped the malformed id '{0}'", piece);
        }

        return ids;
    }

    public static bool IsNotEmpty(string? s) => !string.IsNullOrEmpty(s);

    /// <summary>Whether a language key has a text: a missing one looks up as the key itself.</summary>
    public static bool IsLangNotEmpty(string col, string col_i18ned) => col != col_i18ned;

    /// <summary>Puts the start of the hash before the name's first dot: "a.b.zip" becomes "a_abcdefg.b.zip".</summary>
    public static string HashName(string name, string hash) =>
        name.Insert(name.IndexOf('.') is var dot and >= 0 ? dot : name.Length, "_" + hash[..Math.Min(HashLength, hash.Length)]);

    /// <summary>"1.2.3" gives 10203; a version with a part that is not a number below 100 gives -1.</summary>
    public static int GetVersionNumFromDotString(string str)
    {
        var parts = $"{str}.0.0".Split('.')[..VersionParts].Select(part => StringUtil.TryParseString(part, VersionBase));
        return parts.Any(part => part >= VersionBase) ? -1 : parts.Aggregate((number, part) => number * VersionBase + part);
    }

    public static KJSONObject? Base64ToJson(string content)
    {
        if (System.Buffers.Text.Base64.IsValid(content))
            return KJSON.Deserialize(StringUtil.FromBase64String(content));

        KLog.E("[Utils] [Base64ToJson] the text is not Base64");
        return null;
    }

    /// <summary>A number from 0 to <paramref name="num"/> - 1, or 0 when there is none.</summary>
    public static int GetRandom(int num) => num < 1 ? 0 : ThreadSafeRandom.ThisThreadsRandom.Next(num);
}
