/*
 * Starts the game without a window and goes through its languages one by one. For each, Measure
 * gathers the texts and the style up front, so that SetAll times the layout alone, and reports the
 * mean cost of one text under a name that holds the language.
 */
using System.Diagnostics;
using Kestal.Core;
using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>What setting a changed text costs: every text of each language wrapped into a speech bubble's width.</summary>
public sealed class TextBenchmark : IBenchmark
{
    private const float BubbleWidth = 420;
    private const float FontSize = 26;
    private const int WarmUpRounds = 2;
    private const int Rounds = 5;

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        using var world = ZentiApp.Start(new HeadlessHost(data.Path));
        var figures = new Dictionary<string, double>();
        foreach (var language in LanguageManager.Instance.allLangs.Keys)
        {
            // Has to come first, since the texts below are read from the current language's asset.
            LanguageManager.Instance.SwitchTo(language);
            var texts = LanguageManager.Instance.CurrLangAsset!.dict.dictionary.Values.ToList();
            var style = new TextStyle { Size = FontSize, Wrap = true, Font = FontManager.Instance.GetFont(FontManager.FontType.Dialog) };
            // The endless height leaves the width as the only bound on a text.
            var area = new Rect(0, 0, BubbleWidth, float.PositiveInfinity);
            var rounds = Enumerable.Range(0, WarmUpRounds + Rounds).Select(_ => SetAll(texts, style, area)).ToList()[WarmUpRounds..];
            // Each round's time covers all texts: a mean of 5000 microseconds over 400 texts gives
            // 12.5.
            figures[$"text_{language}_us"] = rounds.Average() / texts.Count;
        }

        return figures;
    }

    /// <returns>The microseconds that laying out all the texts took.</returns>
    private static double SetAll(List<string> texts, TextStyle style, Rect area)
    {
        var start = Stopwatch.GetTimestamp();
        // A new layout for each text, so that none starts from the result of the one before.
        foreach (var text in texts)
            new TextLayout().Set(text, style, area);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}
