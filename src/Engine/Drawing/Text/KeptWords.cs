namespace Kestal.Engine;

/// <summary>
/// Words that a line never breaks inside, with the letters they are made of to rule most places out at once. A word with
/// a space in it is left to break there, as words do.
/// </summary>
internal sealed class KeptWords
{
    public static readonly KeptWords None = new([]);

    private readonly string[] _words;
    private readonly HashSet<int> _letters;

    public KeptWords(IEnumerable<string> words)
    {
        _words = [.. words.Where(word => word.Length > 1 && !word.Contains(' ', StringComparison.Ordinal)).Distinct()];
        _letters = [.. _words.SelectMany(word => word.Select(letter => (int)letter))];
    }

    /// <summary>Whether a kept word runs on from the letter before <paramref name="index"/> to the one at it.</summary>
    public bool Spans(List<Letter> letters, int index)
    {
        if (!_letters.Contains(letters[index - 1].CodePoint) || !_letters.Contains(letters[index].CodePoint))
            return false;

        foreach (var word in _words)
        {
            for (var offset = 1; offset < word.Length; offset++)
            {
                if (Matches(letters, index - offset, word))
                    return true;
            }
        }

        return false;
    }

    private static bool Matches(List<Letter> letters, int start, string word)
    {
        if (start < 0 || start + word.Length > letters.Count)
            return false;

        for (var i = 0; i < word.Length; i++)
        {
            if (letters[start + i].CodePoint != word[i])
                return false;
        }

        return true;
    }
}
