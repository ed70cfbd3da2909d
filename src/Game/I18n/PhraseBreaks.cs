namespace Kestal.I18n;

/// <summary>
/// Moves a wrapped label's line breaks to the ends of its phrases where its wrapping would begin a line in the middle of one,
/// as a Chinese reader expects of a short spoken line.
/// </summary>
public static class PhraseBreaks
{
    /// <summary>The marks that end a phrase, after which a line may begin.</summary>
    public const string Ends = "，。！？、：；";

    /// <summary>The marks that close a quote or an aside and so stay with the phrase end before them.</summary>
    private const string Closings = "”’）」』》";

    /// <summary>Whether a line of the label begins in the middle of a phrase rather than after a space or a phrase's end.</summary>
    public static bool PartsAPhrase(Text text)
    {
        var (content, layout) = (text.Content, text.Layout);
        return Enumerable.Range(1, Math.Max(0, content.Length - 1))
            .Any(i => layout.CaretAt(i).Y != layout.CaretAt(i - 1).Y && !char.IsWhiteSpace(content[i - 1]) && !Ends.Contains(content[i - 1]));
    }

    /// <summary>
    /// Where the label's wrapping parts a phrase, gives it line breaks after phrase ends instead: in as few lines as its own
    /// wrapping takes, or a line more while that stays within <paramref name="maxLines"/>, each fitting its width and the
    /// longest as short as it can be. A text with breaks of its own, or a phrase too long for a line, keeps its wrapping.
    /// </summary>
    public static void Apply(Text text, int maxLines)
    {
        var content = text.Content;
        if (content.Contains('\n', StringComparison.Ordinal) || !PartsAPhrase(text))
            return;

        var cuts = Cuts(content);
        var lines = Lines(text, content, cuts, text.Layout.LineCount, maxLines, text.Box.Size.X);
        text.Content = lines is null ? content : string.Join('\n', lines);
    }

    /// <summary>The indexes at which a line may begin: the text's start, after each phrase end, and the text's end.</summary>
    private static List<int> Cuts(string content)
    {
        var cuts = new List<int> { 0 };
        for (var i = 1; i < content.Length; i++)
        {
            if (Ends.Contains(content[i - 1]) && !Closings.Contains(content[i]) && !Ends.Contains(content[i]))
                cuts.Add(i);
        }

        cuts.Add(content.Length);
        return cuts;
    }

    private static List<string>? Lines(Text text, string content, List<int> cuts, int fewest, int maxLines, float width)
    {
        var measured = new Dictionary<(int, int), float>();
        float Width(int from, int to)
        {
            if (!measured.TryGetValue((from, to), out var found))
            {
                text.Content = content[cuts[from]..cuts[to]].Trim();
                measured[(from, to)] = found = text.PreferredWidth;
            }

            return found;
        }

        for (var count = fewest; count <= Math.Max(fewest, Math.Min(fewest + 1, maxLines)); count++)
        {
            if (Partition(cuts.Count - 1, count, width, Width) is { } ends)
                return [.. ends.Select((end, i) => content[cuts[i == 0 ? 0 : ends[i - 1]]..cuts[end]].Trim())];
        }

        return null;
    }

    /// <summary>
    /// The last piece of each line when <paramref name="pieces"/> pieces are laid in exactly <paramref name="count"/> lines no
    /// wider than <paramref name="width"/> with the longest line as short as it can be, or null where they cannot be.
    /// </summary>
    private static int[]? Partition(int pieces, int count, float width, Func<int, int, float> lineWidth)
    {
        if (count > pieces)
            return null;

        // best[k, j]: the longest line when the first j pieces take k lines; from[k, j] the piece the k-th line begins at.
        var best = new float[count + 1, pieces + 1];
        var from = new int[count + 1, pieces + 1];
        for (var k = 0; k <= count; k++)
        {
            for (var j = 0; j <= pieces; j++)
                best[k, j] = float.PositiveInfinity;
        }

        best[0, 0] = 0;
        for (var k = 1; k <= count; k++)
        {
            for (var j = k; j <= pieces; j++)
            {
                for (var i = k - 1; i < j; i++)
                {
                    if (float.IsPositiveInfinity(best[k - 1, i]))
                        continue;

                    var line = lineWidth(i, j);
                    if (line > width)
                        continue;

                    var longest = MathF.Max(best[k - 1, i], line);
                    if (longest < best[k, j])
                        (best[k, j], from[k, j]) = (longest, i);
                }
            }
        }

        if (float.IsPositiveInfinity(best[count, pieces]))
            return null;

        var ends = new int[count];
        for (var (k, j) = (count, pieces); k > 0; j = from[k, j], k--)
            ends[k - 1] = j;
        return ends;
    }
}
