namespace Kestal.Engine;

/// <summary>
/// Words that a line never breaks inside, with the pairs of letters that stand side by side in them to rule most places out
/// at once. A word with a space in it is left to break there, as words do.
/// </summary>
internal sealed class KeptWords
{
    public static readonly KeptWords None = new([]);

    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _words;
    private readonly HashSet<long> _neighbours;
    private readonly int _longest;

    public KeptWords(IEnumerable<string> words)
    {
        HashSet<string> kept = [.. words.Where(word => word.Length > 1 && !word.Contains(' ', StringComparison.Ordinal))];
        _words = kept.GetAlternateLookup<ReadOnlySpan<char>>();
        _neighbours = [.. kept.SelectMany(word => word.Zip(word[1..], (before, after) => Neighbours(before, after)))];
        _longest = kept.Count == 0 ? 0 : kept.Max(word => word.Length);
    }

    /// <summary>Whether a kept word runs on from the letter before <paramref name="index"/> to the one at it.</summary>
    public bool Spans(List<Letter> letters, int index)
    {
        if (!AreNeighbours(letters, index))
            return false;

        // Each stretch, no longer than the longest word, that holds both letters and whose every pair of letters stands
        // in some word, read as one word.
        Span<char> room = stackalloc char[_longest];
        for (var start = index - 1; start >= 0 && index - start < _longest; start--)
        {
            if (start < index - 1 && !AreNeighbours(letters, start + 1))
                break;

            for (var end = index + 1; end <= letters.Count && end - start <= _longest; end++)
            {
                if (end > index + 1 && !AreNeighbours(letters, end - 1))
                    break;
                if (_words.Contains(Word(letters, start, end, room)))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a kept word begins with the letter at <paramref name="index"/>.</summary>
    public bool Begins(List<Letter> letters, int index)
    {
        Span<char> room = stackalloc char[_longest];
        for (var end = index + 2; end <= letters.Count && end - index <= _longest && AreNeighbours(letters, end - 1); end++)
        {
            if (_words.Contains(Word(letters, index, end, room)))
                return true;
        }

        return false;
    }

    private bool AreNeighbours(List<Letter> letters, int index) =>
        _neighbours.Contains(Neighbours(letters[index - 1].CodePoint, letters[index].CodePoint));

    private static long Neighbours(int before, int after) => ((long)before << 32) | (uint)after;

    private static ReadOnlySpan<char> Word(List<Letter> letters, int start, int end, Span<char> room)
    {
        for (var i = start; i < end; i++)
            room[i - start] = (char)letters[i].CodePoint;
        return room[..(end - start)];
    }
}
