namespace Kestal.I18n;

/// <summary>What a piece of a text template is: plain text, a brace, or the name between two braces.</summary>
internal enum TokenType
{
    Text,
    TagStart,
    TagEnd,
    String,
}

/// <summary>A piece of a text template.</summary>
internal readonly record struct Token(TokenType Type, string Text);
