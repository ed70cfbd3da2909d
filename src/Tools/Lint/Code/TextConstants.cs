using System.Text.RegularExpressions;

namespace Kestal.Tools;

/// <summary>The text constants of a body of code. A constant belongs to the type that its file is named after.</summary>
internal sealed partial class TextConstants
{
    private readonly Dictionary<string, string> _values = [];

    public TextConstants(IEnumerable<(string Type, string[] Lines)> files)
    {
        foreach (var (type, lines) in files)
        {
            foreach (var declaration in lines.Select(line => Declaration().Match(line)).Where(found => found.Success))
                _values[$"{type}.{declaration.Groups["name"]}"] = declaration.Groups["value"].Value;
        }
    }

    /// <summary>Drops comments and the declarations themselves, so that a constant counts only where it is used.</summary>
    public string Inline(string line, string type)
    {
        if (Declaration().IsMatch(line))
            return "";

        var inlined = Token().Replace(NameOf().Replace(line, "\"$1\""), token => token.Value switch
        {
            ['/', ..] => "",
            ['$', ..] => Hole().Replace(token.Value, hole => ValueOf(hole.Groups[1].Value, type) ?? hole.Value),
            var other => ValueOf(other, type) is { } value ? $"\"{value}\"" : other,
        });
        return Seam().Replace(inlined, "");
    }

    private string? ValueOf(string name, string type) =>
        _values.GetValueOrDefault(name) ?? _values.GetValueOrDefault($"{type}.{name}");

    [GeneratedRegex("""\b(const|static readonly) string (?<name>\w+) = "(?<value>[^"\\]*)";""")]
    private static partial Regex Declaration();

    [GeneratedRegex("""//.*|\$?"([^"\\]|\\.)*"|'"'|[A-Za-z_][\w.]*""")]
    private static partial Regex Token();

    [GeneratedRegex(@"(?<!\{)\bnameof\((\w+)\)")]
    private static partial Regex NameOf();

    [GeneratedRegex(@"\{([\w.]+)\}")]
    private static partial Regex Hole();

    /// <summary>The place where two literals are joined.</summary>
    [GeneratedRegex("""
        "\s*\+\s*\$?"
        """)]
    private static partial Regex Seam();
}
