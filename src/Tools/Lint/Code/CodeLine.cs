using System.Text.RegularExpressions;

namespace Kestal.Tools;

/// <summary>A line of C# without its comment, and with the values of text constants written in place of their names.</summary>
public sealed partial record CodeLine(SourcePlace Place, string Text)
{
    /// <summary>Whether it asks for something that need not exist.</summary>
    public bool IsProbe => Probe().IsMatch(Text);

    /// <summary>Its text literals. One that is joined to a value has "{}" on that side, like a hole of a format.</summary>
    public IEnumerable<string> Literals => JoinedLiteral().Matches(Text).Select(literal =>
        (literal.Groups["before"].Success ? "{}" : "")
        + literal.Groups["text"].Value
        + (literal.Groups["after"].Success ? "{}" : ""));

    public static List<CodeLine> AllIn(string folder)
    {
        var files = SourceFile.AllIn(folder).Where(file => file.Matches("", ".cs"))
            .Select(file => (File: file, Lines: File.ReadAllLines(file.FullPath)))
            .ToList();
        var constants = new TextConstants(files.Select(source => (source.File.Name, source.Lines)));
        return
        [
            .. from source in files
               from line in source.Lines.Index()
               let text = constants.Inline(line.Item, source.File.Name)
               where text.Contains('"') || text.Contains(".Get(", StringComparison.Ordinal)
               select new CodeLine(new SourcePlace(source.File.Path, line.Index + 1), text),
        ];
    }

    [GeneratedRegex(@"\b(TryLoad|HasAsset|StartsWith|EndsWith)\b")]
    private static partial Regex Probe();

    [GeneratedRegex("""(?<before>\+\s*)?\$?"(?<text>([^"\\]|\\.)*)"(?<after>(?=\s*\+))?""")]
    private static partial Regex JoinedLiteral();
}
