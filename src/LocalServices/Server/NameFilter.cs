/*
 * Answers a name check: the request body is parsed, its name is run against one pattern built from
 * the embedded word list, and the reply lists each match with its position.
 */
using System.Text.RegularExpressions;

namespace Kestal.LocalServices;

/// <summary>Finds the forbidden words in a nickname, in any case and as the player spelled them.</summary>
internal static class NameFilter
{
    public const string Route = "/antidirt/v2/filtename";

    private static readonly string[] Words =
        ServerContent.Read("forbidden-words.txt").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Its initializer reads Words, so it must stay declared below that field. Escaping makes each
    /// listed word match literally.
    /// </summary>
    private static readonly Regex Forbidden =
        new(string.Join('|', Words.Select(Regex.Escape)), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public static JsonObject Answer(string body)
    {
        if (JsonReading.ParseObject(body) is not { } request)
            return new() { ["code"] = (int)ReplyCode.Failed, ["message"] = "malformed request" };

        var name = request.Text("name");
        // Matches do not overlap, and both arrays in the reply follow their left-to-right order.
        var matches = Forbidden.Matches(name);
        return new()
        {
            ["code"] = (int)ReplyCode.Success,
            ["message"] = "success",
            ["data"] = new JsonObject
            {
                ["name"] = name,
                ["word_matches"] = new JsonArray([.. matches.Select(match => match.Value)]),
                ["word_index"] = new JsonArray([.. matches.Select(match => match.Index)]),
            },
        };
    }
}
