/*
 * Compares each text's translations with the game's languages and with one another, then looks up
 * their characters in the default font; FaultsOf words the faults and Check puts the place and key
 * before them.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kestal.Tools;

/// <summary>Every text is in every language, with the same placeholders, in characters that the fonts have.</summary>
internal sealed partial class TextRule : ILintRule
{
    public IEnumerable<string> Check(LintSubject subject) =>
        from text in subject.Texts
        from fault in FaultsOf(text.Value.Entries, subject.Languages)
        select $"{text.Value.Place}: '{text.Key}' {fault}.";

    private static IEnumerable<string> FaultsOf(OrderedDictionary<string, DataNode> translations, IReadOnlyList<string> languages)
    {
        foreach (var language in languages.Except(translations.Keys))
            yield return $"is missing in '{language}'";
        foreach (var language in translations.Keys.Except(languages))
            yield return $"has '{language}', which is no language of the game";

        if (translations.Values.Select(text => PlaceholdersOf(text.Text)).Distinct().Count() > 1)
            yield return "has different placeholders in its languages";

        // Runes keep a surrogate pair together as one character, and Distinct reports a missing
        // one once per text, not once per language.
        var characters = translations.Values.SelectMany(text => text.Text.EnumerateRunes()).Distinct();
        foreach (var character in characters.Where(rune => !Rune.IsWhiteSpace(rune) && !Font.Default.HasCharacter(rune.Value)))
            yield return $"has '{character}', which no font can draw";
    }

    /// <summary>
    /// Sorting and removing repeats makes order and number of uses irrelevant: "{1} of {0}" and
    /// "{0}, {1}, {1}" both give "{0 {1". The pattern stops before any format, so "{0:N0}" also
    /// counts as "{0".
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(found => found.Value).Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\w+")]
    private static partial Regex Placeholder();
}
