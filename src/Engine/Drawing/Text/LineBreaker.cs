namespace Kestal.Engine;

/// <summary>The letters from <see cref="Start"/> up to <see cref="End"/>, their width and their largest size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>
/// Breaks lines after spaces and hyphens, between Chinese characters, and inside a word only if it must. A Chinese character
/// is not left alone at the end of a line after a stop, nor at the start of one before a stop or the paragraph's end,
/// and a word kept whole, such as a name, is never broken.
/// </summary>
internal static class LineBreaker
{
    private static KeptWords _kept = KeptWords.None;

    private const int FirstWideCharacter = 0x2E80;
    private const float Tolerance = 0.01f;
    private const string NeverFirst = "，。、！？；：）》」』】”’…,.!?;:)";
    private const string NeverLast = "（《「『【“‘(";

    /// <summary>Replaces the words that no line breaks inside.</summary>
    public static void KeepWhole(IEnumerable<string> words) => _kept = new KeptWords(words);

    /// <returns>False when a word had to be cut.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, float emptyLineSize, List<TextLine> lines)
    {
        lines.Clear();
        var (start, lastChance, width, keptWords) = (0, 0, 0f, true);
        for (var i = 0; i < letters.Count; i++)
        {
            if (i > start && MayBreakBetween(letters[i - 1].CodePoint, letters[i].CodePoint) && !_kept.Spans(letters, i))
                lastChance = i;
            width += letters[i].Width;

            var isLineFeed = letters[i].CodePoint == '\n';
            if (!isLineFeed && (width <= maxWidth + Tolerance || i == start || letters[i].CodePoint == ' '))
                continue;

            keptWords &= isLineFeed || lastChance > start;
            var end = isLineFeed ? i + 1 : lastChance > start ? KeepCharactersTogether(letters, start, lastChance) : i;
            lines.Add(Measure(letters, start, end, emptyLineSize));
            (start, i, width) = (end, end - 1, 0);
        }

        lines.Add(Measure(letters, start, letters.Count, emptyLineSize));
        return keptWords;
    }

    private static int KeepCharactersTogether(List<Letter> letters, int start, int end)
    {
        var aloneAtEnd = end - 2 >= start && IsWide(letters[end - 1].CodePoint) && IsStop(letters[end - 2].CodePoint);
        var aloneAtStart = IsWide(letters[end].CodePoint) && (end + 1 == letters.Count || IsStop(letters[end + 1].CodePoint));
        if (!aloneAtEnd && !aloneAtStart)
            return end;

        // Back to the last place before, outside any word kept whole, where the line may break.
        var earlier = end - 1;
        while (earlier > start && _kept.Spans(letters, earlier))
            earlier--;
        return earlier > start && MayBreakBetween(letters[earlier - 1].CodePoint, letters[earlier].CodePoint) ? earlier : end;
    }

    private static bool IsWide(int codePoint) => codePoint >= FirstWideCharacter && !NeverFirst.Contains((char)codePoint);

    private static bool IsStop(int codePoint) => codePoint is ' ' or '\n' || NeverFirst.Contains((char)codePoint);

    private static bool MayBreakBetween(int before, int after) =>
        after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before)
        && (before is ' ' or '-' or >= FirstWideCharacter || after >= FirstWideCharacter);

    private static TextLine Measure(List<Letter> letters, int start, int end, float emptyLineSize)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += letters[i].Width;
            size = MathF.Max(size, letters[i].Look.Size);
            if (letters[i].CodePoint > ' ' || end == letters.Count)
                width = pen;
        }

        return new TextLine(start, end, width, size > 0 ? size : emptyLineSize);
    }
}
