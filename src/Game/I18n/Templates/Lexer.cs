namespace Kestal.I18n;

/// <summary>Cuts a text template into tokens. There is no escape: every opening brace outside a tag starts one.</summary>
internal static class Lexer
{
    public const string Prefix = "{";
    public const string Suffix = "}";

    /// <summary>A tag that is never closed is dropped, with all that follows it.</summary>
    public static IEnumerable<Token> Parse(string document)
    {
        var start = 0;
        while (document.IndexOf(Prefix, start, StringComparison.Ordinal) is var open and >= 0)
        {
            yield return new Token(TokenType.Text, document[start..open]);
            yield return new Token(TokenType.TagStart, Prefix);

            var close = document.IndexOf(Suffix, open, StringComparison.Ordinal);
            if (close < 0)
            {
                KLog.W("tag is not close");
                yield break;
            }

            yield return new Token(TokenType.String, document[(open + Prefix.Length)..close]);
            yield return new Token(TokenType.TagEnd, Suffix);
            start = close + Suffix.Length;
        }

        yield return new Token(TokenType.Text, document[start..]);
    }
}
