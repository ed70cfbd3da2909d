/*
 * Turns dialect text into KJSONObject values by recursive descent over a single forward-moving
 * position. ParseValue fetches a token, ParseByToken picks the reader for it, and containers call
 * back into these for their contents. NextToken leaves opening marks, quotes and numbers unread,
 * so the reader chosen for them must step over them itself. Containers below the built depth go
 * through Skim, which advances the same position but only counts entries. Position, depth and
 * string buffer are shared state, so an instance serves one pass over its text.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kestal.Core;

/// <summary>Reads one text of the <see cref="KJSON"/> dialect. Every failure is a <see cref="FormatException"/>.</summary>
/// <param name="builtDepth">How deep containers are built, the outermost being 1; deeper ones are only walked.</param>
internal sealed class KJSONParser(string text, int builtDepth = int.MaxValue)
{
    /// <summary>
    /// Bounds the recursion, because a stack overflow can't be caught: 256 nested containers are
    /// accepted, the 257th throws.
    /// </summary>
    private const int MaxDepth = 256;
    private const int EscapeDigits = 4;
    private const int ErrorContext = 10;

    /// <summary>
    /// Neither '#' nor '/' is a break, so true//x is read as one word and rejected, while true //x
    /// is a word and a comment.
    /// </summary>
    private static readonly SearchValues<char> WordBreak = SearchValues.Create(" \t\n\r{}[],:\"");
    private static readonly SearchValues<char> LineBreak = SearchValues.Create("\n\r");

    private readonly StringBuilder _buffer = new();
    private int _position;
    /// <summary>
    /// Containers open at present, raised on entry and lowered on exit by ParseContainer and
    /// SkimValue alike, so the limit also holds in skimmed parts.
    /// </summary>
    private int _depth;

    private enum Token
    {
        Comment, CurlyOpen, CurlyClose, SquaredOpen, SquaredClose, Colon, Comma, String, Number, True, False, Null,
    }

    private bool AtEnd => _position >= text.Length;

    public KJSONObject? ParseValue() => ParseByToken(NextTokenAfterComments());

    private KJSONObject? ParseByToken(Token token) => token switch
    {
        Token.CurlyOpen or Token.SquaredOpen => ParseContainer(token),
        Token.String => new KJSONObject(ParseString()),
        Token.Number => ParseNumber(),
        Token.True or Token.False => new KJSONObject(token == Token.True),
        _ => null,
    };

    private KJSONObject ParseContainer(Token opening)
    {
        if (++_depth > MaxDepth)
            throw Invalid();

        _position++;
        // The depth is already raised here, so with builtDepth 1 the text {"a":[1,2]} gives a dict
        // whose "a" holds KJSONSkimmed(2): the list sits at depth 2.
        var container = _depth > builtDepth
            ? new KJSONObject(new KJSONSkimmed(Skim(opening)))
            : opening == Token.CurlyOpen ? ParseMembers() : ParseElements();
        _depth--;
        return container;
    }

    /// <summary>Walks to the end of a container without building anything of it.</summary>
    /// <returns>The most entries that it or any container within it holds.</returns>
    private int Skim(Token opening)
    {
        var isDict = opening == Token.CurlyOpen;
        var closing = isDict ? Token.CurlyClose : Token.SquaredClose;
        var (entries, most) = (0, 0);
        while (NextTokenAfterComments() is var token && token != closing)
        {
            // Commas are neither counted nor demanded: [1,,2,] and [1 2] both have two entries.
            if (token == Token.Comma)
                continue;

            if (isDict)
            {
                SkipString();
                if (NextToken() != Token.Colon)
                    throw Invalid();
                _position++;
                token = NextTokenAfterComments();
            }
            else if (token == Token.Colon)
            {
                throw Invalid();
            }

            entries++;
            most = Math.Max(most, SkimValue(token));
        }

        // For [1,[2,3,4]] entries is 2 and the inner list reports 3, so the answer is 3.
        return Math.Max(entries, most);
    }

    private int SkimValue(Token token)
    {
        switch (token)
        {
            case Token.CurlyOpen or Token.SquaredOpen:
                if (++_depth > MaxDepth)
                    throw Invalid();
                _position++;
                var most = Skim(token);
                _depth--;
                return most;
            case Token.String:
                SkipString();
                return 0;
            case Token.Number:
                NextWord();
                return 0;
            default:
                return 0;
        }
    }

    private KJSONObject ParseMembers()
    {
        var members = KJSONObject.CreateDict();
        while (NextTokenAfterComments() is var token and not Token.CurlyClose)
        {
            if (token == Token.Comma)
                continue;

            var key = ParseString();
            // Calls NextToken directly, so a comment between key and colon is an error, while one
            // after the colon is skipped.
            if (NextToken() != Token.Colon)
                throw Invalid();

            _position++;
            members.Set(key, ParseValue());
        }

        return members;
    }

    private KJSONObject ParseElements()
    {
        var elements = KJSONObject.CreateList();
        while (NextTokenAfterComments() is var token and not Token.SquaredClose)
        {
            if (token == Token.Colon)
                throw Invalid();
            if (token != Token.Comma)
                elements.Add(ParseByToken(token));
        }

        return elements;
    }

    /// <summary>
    /// Starts on the opening quote and ends after the closing one, or at the end of the text if
    /// none comes. An unknown escape adds nothing: a\qb gives ab.
    /// </summary>
    private string ParseString()
    {
        _buffer.Clear();
        if (!AtEnd)
            _position++;

        while (!AtEnd && text[_position++] is var next and not '"')
        {
            if (next != '\\')
                _buffer.Append(next);
            else if (!AtEnd && ParseEscape() is { } escaped)
                _buffer.Append(escaped);
        }

        return _buffer.ToString();
    }

    private void SkipString()
    {
        if (!AtEnd)
            _position++;

        while (!AtEnd && text[_position++] is var next and not '"')
        {
            if (next == '\\' && !AtEnd)
                _position++;
        }
    }

    private char? ParseEscape() => text[_position++] switch
    {
        var same and ('"' or '\\' or '/') => same,
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ParseCodeUnit(),
        _ => null,
    };

    private char ParseCodeUnit()
    {
        // Checked first, since slicing past the end would throw an ArgumentOutOfRangeException
        // instead of the promised FormatException.
        if (_position + EscapeDigits > text.Length)
            throw Invalid();

        var digits = text.AsSpan(_position, EscapeDigits);
        _position += EscapeDigits;
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            ? (char)code
            : throw Invalid();
    }

    /// <summary>
    /// The spelling decides the type: 1 becomes a long, 1.0 and 1e0 a double. A whole number beyond
    /// long's range throws instead of falling back to double, and 1e999 throws because it isn't
    /// finite.
    /// </summary>
    private KJSONObject ParseNumber()
    {
        var word = NextWord();
        if (word.ContainsAny('.', 'e', 'E'))
        {
            if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real))
                return new KJSONObject(real);
        }
        else if (long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            return new KJSONObject(whole);
        }

        throw Invalid();
    }

    private Token NextTokenAfterComments()
    {
        Token token;
        // A comment runs to the line break, which NextToken then skips as whitespace. If the text
        // ends with the comment, NextToken throws, since a token was still due.
        while ((token = NextToken()) == Token.Comment)
            _position = IndexOfAny(LineBreak);
        return token;
    }

    /// <summary>Closing marks, commas and words are consumed here; every other token is left to its own reader.</summary>
    private Token NextToken()
    {
        while (!AtEnd && text[_position] is ' ' or '\t' or '\n' or '\r')
            _position++;
        if (AtEnd)
            throw Invalid();

        return text[_position] switch
        {
            '#' or '/' => Token.Comment,
            '{' => Token.CurlyOpen,
            '[' => Token.SquaredOpen,
            ':' => Token.Colon,
            '"' => Token.String,
            '-' or '.' or (>= '0' and <= '9') => Token.Number,
            '}' => Consume(Token.CurlyClose),
            ']' => Consume(Token.SquaredClose),
            ',' => Consume(Token.Comma),
            _ => NextWord() switch
            {
                "true" => Token.True,
                "false" => Token.False,
                "null" => Token.Null,
                _ => throw Invalid(),
            },
        };
    }

    private Token Consume(Token token)
    {
        _position++;
        return token;
    }

    private ReadOnlySpan<char> NextWord()
    {
        var start = _position;
        _position = IndexOfAny(WordBreak);
        return text.AsSpan(start.._position);
    }

    private int IndexOfAny(SearchValues<char> stops) =>
        text.AsSpan(_position).IndexOfAny(stops) is var offset and >= 0 ? _position + offset : text.Length;

    /// <summary>The error for the current position: line, column and a few characters on either side.</summary>
    private FormatException Invalid()
    {
        var read = text.AsSpan(0, _position);
        // A \r\n pair is counted once as \n and once as \r, so it is taken off once.
        var line = 1 + read.Count('\n') + read.Count('\r') - read.Count("\r\n");
        var lineStart = Math.Max(0, read.LastIndexOfAny(LineBreak));
        var column = _position - lineStart;
        var end = Math.Min(_position + ErrorContext, IndexOfAny(LineBreak));
        // The outer Min keeps the slice valid on empty text, where end is 0 and the right side is
        // 1.
        var start = Math.Min(end, lineStart + Math.Max(1, column - ErrorContext));
        return new FormatException($"Invalid JSON: ({line}:{column}) {text[start..end]}");
    }
}
