namespace Kestal.I18n;

/// <summary>A compiled piece of a text template.</summary>
internal abstract record Tag
{
    public abstract string Parse(IReadOnlyDictionary<string, string> context);
}

/// <summary>Text that stands as it is.</summary>
internal sealed record TextTag(string Text) : Tag
{
    public override string Parse(IReadOnlyDictionary<string, string> context) => Text;
}

/// <summary>A named value. Without one, the name stays visible in its braces.</summary>
internal sealed record VariableTag(string Name) : Tag
{
    public override string Parse(IReadOnlyDictionary<string, string> context) =>
        context.GetValueOrDefault(Name) is { Length: > 0 } value ? value : Lexer.Prefix + Name + Lexer.Suffix;
}
