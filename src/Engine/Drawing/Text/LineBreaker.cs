namespace Kestal.Engine;

/// <summary>The letters from <see cref="Start"/> up to <see cref="End"/>, their width and their largest size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>
/// Breaks lines after spaces and hyphens, between Chinese characters, and inside a word only if it must. A Chinese character
/// is not left alone at the end of a line after a stop, nor at the start of one before a stop or the paragraph's end, a
/// particle stays with the character it follows unless a line holds nothing else, and a word kept whole, such as a name, is
/// broken only when a line holds nothing but it. A paragraph whose last line would hold a single word, or one or two
/// characters, is wrapped narrower until that line has company, as long as that adds no line. Prose keeps the same words whole
/// but leaves its lines as long as they can be, and gives a lone last character or word company from the line before.
/// </summary>
internal static class LineBreaker
{
    private static KeptWords _kept = KeptWords.None;

    private const int FirstWideCharacter = 0x2E80;
    private const float Tolerance = 0.01f;
    private const float NarrowingStep = 0.5f;
    private const int MostNarrowings = 64;
    private const int FewestCharactersInCompany = 3;
    private const string NeverFirst = "，。、！？；：）》」』】”’…,.!?;:)";
    private const string NeverLast = "（《「『【“‘(";

    /// <summary>Chinese particles and endings, which belong to the character before them.</summary>
    private const string Clinging = "的了着得吧呢吗啊呀啦么们时";

    /// <summary>Chinese endings that say where a deed goes, which stay with the verb before them.</summary>
    private static readonly string[] ClingingPairs = ["出来", "出去", "起来", "下来", "下去", "上来", "上去", "回来", "回去", "过来", "过去", "进来", "进去"];

    /// <summary>Replaces the words that no line breaks inside.</summary>
    public static void KeepWhole(IEnumerable<string> words) => _kept = new KeptWords(words);

    /// <returns>False when a word had to be cut.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, float emptyLineSize, List<TextLine> lines, bool prose = false)
    {
        if (prose)
        {
            var whole = BreakGreedily(letters, maxWidth, emptyLineSize, lines, prose);
            GiveLoneCharactersCompany(letters, emptyLineSize, lines);
            return whole;
        }

        var keptWords = BreakGreedily(letters, maxWidth, emptyLineSize, lines);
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

    private static bool BreakGreedily(List<Letter> letters, float maxWidth, float emptyLineSize, List<TextLine> lines, bool prose = false)
    {
        lines.Clear();
        var (start, lastChance, lastWordEnd, lastLooseChance, width, keptWords) = (0, 0, 0, 0, 0f, true);
        for (var i = 0; i < letters.Count; i++)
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

            var isLineFeed = letters[i].CodePoint == '\n';
            if (!isLineFeed && (width <= maxWidth + Tolerance || i == start || letters[i].CodePoint == ' '))
                continue;

            var end = isLineFeed ? i + 1
                : lastChance > start ? (prose ? lastChance : KeepCharactersTogether(letters, start, lastChance))
                : lastWordEnd > start ? lastWordEnd
                : lastLooseChance > start ? lastLooseChance
                : i;
            keptWords &= isLineFeed || lastWordEnd > start;
            lines.Add(Measure(letters, start, end, emptyLineSize));
            (start, i, width) = (end, end - 1, 0);
        }

        lines.Add(Measure(letters, start, letters.Count, emptyLineSize));
        return keptWords;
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
        var aloneAtStart = IsWide(letters[end].CodePoint) && (end + 1 == letters.Count || IsStop(letters[end + 1].CodePoint));
        if (!EndsAloneAfterAStop(letters, start, end) && !aloneAtStart)
            return end;

        // Back to the last place before, outside any word kept whole, where the line may break without leaving a character
        // alone after a stop in its turn.
        var earlier = end - 1;
        while (earlier > start && (Spans(letters, earlier) || EndsAloneAfterAStop(letters, start, earlier)))
            earlier--;
        return earlier > start && MayBreakBefore(letters, earlier) ? earlier : end;
    }

    /// <summary>Whether a line that ends before an index ends on a single character after a stop.</summary>
    private static bool EndsAloneAfterAStop(List<Letter> letters, int start, int end) =>
        end - 2 >= start && IsWide(letters[end - 1].CodePoint) && IsStop(letters[end - 2].CodePoint);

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
