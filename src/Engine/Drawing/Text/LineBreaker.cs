namespace Kestal.Engine;

/// <summary>The letters from <see cref="Start"/> up to <see cref="End"/>, their width and their largest size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>
/// Breaks lines after spaces and hyphens, between Chinese characters, and inside a word only if it must. A Chinese character
/// is not left alone at the end of a line after a stop, nor at the start of one before a stop or the paragraph's end, a
/// particle stays with the character it follows unless a line holds nothing else, and a word kept whole, such as a name, is
/// broken only when a line holds nothing but it. A paragraph whose last line would hold a single word, or one or two
/// characters, is wrapped narrower until that line has company, as long as that adds no line. Prose keeps the same words whole
/// but leaves its lines as long as they can be, and gives a lone last character or word company from the line before. In
/// Chinese, a line that would part a phrase ends at the stop before it instead, where the phrase then fits the next line
/// whole and the paragraph takes no more lines for it; nor does a line end on one or two characters after a stop.
/// </summary>
internal static class LineBreaker
{
    private static KeptWords _kept = KeptWords.None;

    /// <summary>Where Chinese characters and their marks begin.</summary>
    internal const int FirstWideCharacter = 0x2E80;
    private const float Tolerance = 0.01f;
    private const float NarrowingStep = 0.5f;
    private const int MostNarrowings = 64;
    private const int FewestCharactersInCompany = 3;
    private const string NeverFirst = "，。、！？；：）》」』】”’…,.!?;:)";
    private const string NeverLast = "（《「『【“‘(";

    /// <summary>The Chinese stops after which a phrase begins, and the closing marks that may stand after them.</summary>
    private const string PhraseStops = "，。、！？；：…";
    private const string Closing = "）》」』】”’";
    internal const int Ellipsis = '…';

    /// <summary>The most characters that may stand after a stop at a line's end before they go down to the next line.</summary>
    private const int MostCharactersAfterAStop = 2;

    /// <summary>Chinese particles and endings, which belong to the character before them.</summary>
    private const string Clinging = "的了着得吧呢吗啊呀啦么们时";

    /// <summary>Chinese endings that say where a deed goes, which stay with the verb before them.</summary>
    private static readonly string[] ClingingPairs = ["出来", "出去", "起来", "下来", "下去", "上来", "上去", "回来", "回去", "过来", "过去", "进来", "进去"];

    /// <summary>Replaces the words that no line breaks inside.</summary>
    public static void KeepWhole(IEnumerable<string> words) => _kept = new KeptWords(words);

    /// <returns>False when a word had to be cut.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, float emptyLineSize, List<TextLine> lines, bool prose = false)
    {
        var keptWords = BreakGreedily(letters, maxWidth, emptyLineSize, lines);
        if (prose)
        {
            GiveLoneCharactersCompany(letters, emptyLineSize, lines);
            return keptWords;
        }

        if (lines.Count < 2 || !float.IsFinite(maxWidth) || !EndsAlone(letters, lines))
            return keptWords;

        var (count, width) = (lines.Count, maxWidth);
        for (var tries = 0; tries < MostNarrowings; tries++)
        {
            width = lines.Max(line => line.Width) - NarrowingStep;
            if (!BreakGreedily(letters, width, emptyLineSize, lines) && keptWords || lines.Count != count)
                break;
            if (!EndsAlone(letters, lines))
                return keptWords;
        }

        return BreakGreedily(letters, maxWidth, emptyLineSize, lines);
    }

    /// <summary>
    /// Fills each line as far as it goes, but ends one at the stop before a phrase it would part wherever the rest of the
    /// paragraph then takes no more lines.
    /// </summary>
    private static bool BreakGreedily(List<Letter> letters, float maxWidth, float emptyLineSize, List<TextLine> lines)
    {
        lines.Clear();
        var linesFrom = new Dictionary<int, int>();
        var (start, keptWords) = (0, true);
        while (true)
        {
            var line = NextLine(letters, start, maxWidth);
            if (line.End == letters.Count)
                break;

            var end = line.Early != line.End && LinesFrom(line.Early) <= LinesFrom(line.End) ? line.Early : line.End;
            keptWords &= line.KeptWords;
            lines.Add(Measure(letters, start, end, emptyLineSize));
            start = end;
        }

        lines.Add(Measure(letters, start, letters.Count, emptyLineSize));
        return keptWords;

        int LinesFrom(int from)
        {
            if (linesFrom.TryGetValue(from, out var count))
                return count;

            var line = NextLine(letters, from, maxWidth);
            count = line.End == letters.Count ? 1
                : 1 + Math.Min(LinesFrom(line.End), line.Early != line.End ? LinesFrom(line.Early) : int.MaxValue - 1);
            linesFrom[from] = count;
            return count;
        }
    }

    /// <summary>
    /// Where the line from <paramref name="start"/> ends, or the end of the text when the rest fits; and where it may end
    /// earlier at a stop, sparing the phrase after it.
    /// </summary>
    private static (int End, int Early, bool KeptWords) NextLine(List<Letter> letters, int start, float maxWidth)
    {
        var (lastChance, lastWordEnd, lastLooseChance, width) = (start, start, start, 0f);
        for (var i = start; i < letters.Count; i++)
        {
            if (i > start && MayBreakBetween(letters[i - 1].CodePoint, letters[i].CodePoint))
            {
                lastLooseChance = i;
                if (!Spans(letters, i))
                {
                    lastWordEnd = i;
                    if (!Clings(letters, i))
                        lastChance = i;
                }
            }

            width += letters[i].Width;
            if (letters[i].CodePoint == '\n')
                return (i + 1, i + 1, true);
            if (width <= maxWidth + Tolerance || i == start || letters[i].CodePoint == ' ')
                continue;

            if (lastChance > start)
            {
                var end = KeepCharactersTogether(letters, start, lastChance);
                return (end, EndAtAPhrase(letters, start, end, maxWidth), true);
            }

            var cut = lastWordEnd > start ? lastWordEnd : lastLooseChance > start ? lastLooseChance : i;
            return (cut, cut, lastWordEnd > start);
        }

        return (letters.Count, letters.Count, true);
    }

    /// <summary>
    /// Takes the last word of the line before down to a paragraph's last line that holds only one character, or only one word
    /// of two kept whole, as a page of Chinese is set: the line before gives up a character or a word and stays nearly full.
    /// </summary>
    private static void GiveLoneCharactersCompany(List<Letter> letters, float emptyLineSize, List<TextLine> lines)
    {
        for (var row = 1; row < lines.Count; row++)
        {
            var (before, line) = (lines[row - 1], lines[row]);
            var endsParagraph = line.End == letters.Count || letters[line.End - 1].CodePoint == '\n';
            if (!endsParagraph || letters[line.Start - 1].CodePoint == '\n' || line.Start - before.Start < FewestCharactersInCompany)
                continue;

            var characters = 0;
            for (var i = line.Start; i < line.End; i++)
                characters += IsWide(letters[i].CodePoint) ? 1 : 0;
            var moved = line.Start - 1;
            while (moved > before.Start + 1 && (Spans(letters, moved) || Clings(letters, moved)))
                moved--;
            var alone = characters == 1 || characters == 2 && IsWide(letters[line.Start].CodePoint) && Spans(letters, line.Start + 1);
            if (!alone || characters == 2 && moved - before.Start < FewestCharactersInCompany
                || !IsWide(letters[moved].CodePoint) || !MayBreakBefore(letters, moved) || Spans(letters, moved))
                continue;

            lines[row - 1] = Measure(letters, before.Start, moved, emptyLineSize);
            lines[row] = Measure(letters, moved, line.End, emptyLineSize);
        }
    }

    /// <summary>Whether a paragraph ends on a wrapped line that holds one word only, or too few characters.</summary>
    private static bool EndsAlone(List<Letter> letters, List<TextLine> lines)
    {
        for (var row = 1; row < lines.Count; row++)
        {
            var (start, end) = (lines[row].Start, lines[row].End);
            var endsParagraph = end == letters.Count || letters[end - 1].CodePoint == '\n';
            if (!endsParagraph || letters[start - 1].CodePoint == '\n')
                continue;

            var (characters, chances) = (0, 0);
            for (var i = start; i < end; i++)
            {
                if (IsWide(letters[i].CodePoint))
                    characters++;
                if (i > start && MayBreakBefore(letters, i) && !Spans(letters, i))
                    chances++;
            }

            if (chances == 0 || characters is > 0 and < FewestCharactersInCompany)
                return true;
        }

        return false;
    }

    private static int KeepCharactersTogether(List<Letter> letters, int start, int end)
    {
        if (!EndsAloneAfterAStop(letters, start, end) && !StartsAloneBeforeAStop(letters, end))
            return end;

        // Back to the last place before, outside any word kept whole, where the line may break without leaving a character
        // alone after a stop in its turn.
        var earlier = end - 1;
        while (earlier > start && (Spans(letters, earlier) || EndsAloneAfterAStop(letters, start, earlier)))
            earlier--;
        return earlier > start && MayBreakBefore(letters, earlier) ? earlier : end;
    }

    /// <summary>Whether a line that ends before an index ends on a single character, or a short word, after a stop.</summary>
    private static bool EndsAloneAfterAStop(List<Letter> letters, int start, int end)
    {
        for (var i = end - 1; i > start && end - i <= MostCharactersAfterAStop; i--)
        {
            if (!IsWide(letters[i].CodePoint))
                return false;
            if (IsStop(letters[i - 1].CodePoint))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a line that starts at an index holds a single character before a stop or the paragraph's end, or a short word
    /// before a stop within the paragraph.
    /// </summary>
    private static bool StartsAloneBeforeAStop(List<Letter> letters, int start)
    {
        for (var i = start; i < letters.Count && i - start < MostCharactersAfterAStop; i++)
        {
            if (!IsWide(letters[i].CodePoint))
                return false;
            if (i + 1 == letters.Count || IsStop(letters[i + 1].CodePoint))
                return i == start || i + 2 < letters.Count && letters[i + 2].CodePoint != '\n';
        }

        return false;
    }

    /// <summary>
    /// Ends a line at the last stop before <paramref name="end"/> instead, where the line would part the phrase after that
    /// stop and the phrase fits a line whole.
    /// </summary>
    private static int EndAtAPhrase(List<Letter> letters, int start, int end, float maxWidth)
    {
        if (BeginsAPhrase(letters, end))
            return end;

        var stop = end - 1;
        while (stop > start && !BeginsAPhrase(letters, stop))
            stop--;
        if (stop <= start || !SaysMoreThanAWord(letters, start, stop))
            return end;

        var width = 0f;
        for (var i = stop; i < letters.Count && letters[i].CodePoint != '\n' && !(i > stop && BeginsAPhrase(letters, i)); i++)
        {
            width += letters[i].Width;
            if (width > maxWidth + Tolerance)
                return end;
        }

        return stop;
    }

    /// <summary>
    /// Whether the letters before an index hold more than a name or a word called out before a stop, as in 简，: a line left
    /// with only that says too little.
    /// </summary>
    private static bool SaysMoreThanAWord(List<Letter> letters, int start, int end)
    {
        var (characters, words) = (0, 1);
        for (var i = start; i < end; i++)
        {
            characters += IsWide(letters[i].CodePoint) ? 1 : 0;
            words += i > start && MayBreakBefore(letters, i) && !Spans(letters, i) ? 1 : 0;
        }

        return characters >= FewestCharactersInCompany && words > 1;
    }

    /// <summary>Whether a Chinese phrase begins at an index, after a stop and whatever marks close there.</summary>
    private static bool BeginsAPhrase(List<Letter> letters, int index)
    {
        if (index >= letters.Count || !MayBreakBetween(letters[index - 1].CodePoint, letters[index].CodePoint))
            return false;

        var i = index - 1;
        while (i > 0 && Closing.Contains((char)letters[i].CodePoint))
            i--;
        var stop = letters[i].CodePoint;
        if (!PhraseStops.Contains((char)stop))
            return false;

        // An ellipsis closes a Chinese phrase only after Chinese: English writes it too.
        while (i > 0 && NeverFirst.Contains((char)letters[i].CodePoint))
            i--;
        return stop != Ellipsis || IsWide(letters[i].CodePoint);
    }

    private static bool IsWide(int codePoint) => codePoint >= FirstWideCharacter && !NeverFirst.Contains((char)codePoint);

    private static bool IsStop(int codePoint) => codePoint is ' ' or '\n' || NeverFirst.Contains((char)codePoint);

    private static bool MayBreakBefore(List<Letter> letters, int index) =>
        MayBreakBetween(letters[index - 1].CodePoint, letters[index].CodePoint) && !Clings(letters, index);

    /// <summary>Whether a directional ending, or a particle that begins no kept word, follows a character at an index.</summary>
    private static bool Clings(List<Letter> letters, int index) => IsWide(letters[index - 1].CodePoint)
        && (StartsClingingPair(letters, index) || Clinging.Contains((char)letters[index].CodePoint) && !_kept.Begins(letters, index));

    /// <summary>Whether an index falls inside a word kept whole, a directional ending or a doubled character.</summary>
    private static bool Spans(List<Letter> letters, int index) =>
        _kept.Spans(letters, index) || StartsClingingPair(letters, index - 1) || Doubles(letters, index);

    /// <summary>
    /// Whether a character repeats across an index, or right after it, as in 点点, 红扑扑 or 整整齐齐: a doubled character
    /// stays with the one before it, unless two doubled ones or a word kept whole begin there.
    /// </summary>
    private static bool Doubles(List<Letter> letters, int index)
    {
        var (before, at) = (letters[index - 1].CodePoint, letters[index].CodePoint);
        return IsWide(before) && IsWide(at)
            && (before == at || DoubledAt(letters, index) && !DoubledAt(letters, index + 2) && !_kept.Begins(letters, index));
    }

    private static bool DoubledAt(List<Letter> letters, int index) =>
        index + 1 < letters.Count && letters[index].CodePoint == letters[index + 1].CodePoint && IsWide(letters[index].CodePoint);

    private static bool StartsClingingPair(List<Letter> letters, int index)
    {
        if (index + 1 >= letters.Count)
            return false;

        foreach (var pair in ClingingPairs)
        {
            if (pair[0] == letters[index].CodePoint && pair[1] == letters[index + 1].CodePoint)
                return true;
        }

        return false;
    }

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
