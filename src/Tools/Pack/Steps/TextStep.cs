/*
 * Turns texts grouped by key into texts grouped by language. Each language becomes a resource of
 * its own, and the texts whose keys have the start prefix also go, for all languages together,
 * into one loose file. Checked vets each translation on the way.
 */
using System.Text;
using Kestal.Boot;
using Kestal.Core;
using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>Sorts the texts, written by feature with their languages side by side, into one file for each language.</summary>
internal sealed class TextStep : IPackStep
{
    public const string Folder = "Texts/";

    public void Run(PackJob job)
    {
        var written = YamlSource.ReadAll(job.Take(Folder, ".yaml")).SelectMany(source => source.Root.Entries);
        var translations =
            from text in job.FirstOfEachName(written, text => (text.Key, text.Value.Place))
            from translation in text.Value.Entries
            group KeyValuePair.Create(text.Key, Checked(translation.Key, translation.Value)) by translation.Key;

        var startTexts = KJSONObject.CreateDict();
        // Grouping reads its whole input before it yields the first language, so a faulty
        // translation stops the step before any resource is added.
        foreach (var language in translations)
        {
            var file = new DataMap(language);
            job.AddResource(LanguageAsset.PathOf(language.Key), DataFormat.Write(file), language.First().Value.Place);
            startTexts.Set(language.Key, StartTextsOf(language));
        }

        job.LooseFiles[StartTexts.FileName] = Encoding.UTF8.GetBytes(startTexts.ToString());
    }

    private static KJSONObject StartTextsOf(IEnumerable<KeyValuePair<string, DataNode>> texts)
    {
        var kept = KJSONObject.CreateDict();
        foreach (var (key, text) in texts.Where(text => text.Key.StartsWith(StartTexts.KeyPrefix, StringComparison.Ordinal)))
            kept.Set(key, text.Text);
        return kept;
    }

    /// <summary>
    /// Empty text passes only in quotes. In { en: Yes, sir } the comma ends the text, leaving "sir"
    /// as a language with an empty plain value, which is refused here.
    /// </summary>
    private static DataNode Checked(string language, DataNode text) =>
        text is DataText { Value: not "" } or DataText { IsQuoted: true }
            ? text
            : throw text.Error($"'{language}' has no text. A text with a comma, colon or brace needs quotes.");
}
