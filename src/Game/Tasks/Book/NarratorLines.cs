using System.Text.RegularExpressions;

namespace Kestal.Tasks;

/// <summary>The narrator's lines of a section, with the face that a line names and the player's name put in as typed.</summary>
public static partial class NarratorLines
{
    /// <summary>The parameter that stands for the player's name in the narrator's lines.</summary>
    public const string NickKey = "Jane";

    /// <summary>The rows of a section; an empty list when it has none.</summary>
    public static List<DataDialog> Of(int sectionId) => DataManager.Instance.dataDialogs.DialogsOfSection(sectionId) ?? [];

    public static Dictionary<string, string> Params() => new() { [NickKey] = RichText.Literal(TaskManager.NickOrStoryName) };

    /// <summary>
    /// The face is taken from the authored line before anything is put into it, so that a name can neither choose one nor
    /// hide text; the name then goes in as literal text.
    /// </summary>
    public static (string Text, string? Face) Render(string authored, IReadOnlyDictionary<string, string> parameters)
    {
        var tag = FaceTag().Match(authored);
        var face = tag.Success ? tag.Groups[1].Value.ToLowerInvariant() : null;
        var stripped = tag.Success ? authored.Remove(tag.Index, tag.Length) : authored;
        return (StringManager.Parse(stripped, parameters), face);
    }

    [GeneratedRegex(@"\[:(.+?):\]", RegexOptions.CultureInvariant)]
    private static partial Regex FaceTag();
}
