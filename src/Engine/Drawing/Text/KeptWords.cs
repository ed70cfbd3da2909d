namespace Kestal.Engine;

/// <summary>
/// Words that a line never breaks inside, with the letters they are made of to rule most places out at once. A word with
/// a space in it is left to break there, as words do.
/// </summary>
internal sealed class KeptWords
{
    public static readonly KeptWords None = new([]);

    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _words;
    private readonly HashSet<int> _letters;
    private readonly int _longest;

    public KeptWords(IEnumerable<string> words)
    {
        HashSet<string> kept = [.. words.Where(word => word.Length > 1 && !word.Contains(' ', StringComparison.Ordinal))];
        _words = kept.GetAlternateLookup<ReadOnlySpan<char>>();
        _letters = [.. kept.SelectMany(word => word.Select(letter => (int)letter))];
        _longest = kept.Count == 0 ? 0 : kept.Max(word => word.Length);
    }

    /// <summary>Whether a kept word runs on from the letter before <paramref name="index"/> to the one at it.</summary>
    public bool Spans(List<Letter> letters, int index)
    {
        if (!_letters.Contains(letters[index - 1].CodePoint) || !_letters.Contains(letters[index].CodePoint))
            return false;

        // Each stretch of kept letters, no longer than the longest word, that holds both letters, read as one word.
        Span<char> room = stackalloc char[_longest];
        for (var start = index - 1; start >= 0 && index - start < _longest && _letters.Contains(letters[start].CodePoint); start--)
        {
            for (var end = index + 1; end <= letters.Count && end - start <= _longest; end++)
            {
                if (!_letters.Contains(letters[end - 1].CodePoint))
                    break;
                if (_words.Contains(Word(letters, start, end, room)))
                    return true;
            }
        }

        return false;
    }

    private static ReadOnlySpan<char> Word(List<Letter> letters, int start, int end, Span<char> room)
    {
        for (var i = start; i < end; i++)
            room[i - start] = (char)letters[i].CodePoint;
        return room[..(end - start)];
    }
}
