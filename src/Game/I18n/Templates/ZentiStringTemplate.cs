/*
 * Turns a text into tags with Compile, collects values with Set and joins both in Render. Compile
 * must come before Render, while Set may come before or after Compile, because values are looked
 * up only during rendering.
 */
using System.Globalization;

namespace Kestal.I18n;

/// <summary>A text with named tags, such as "Hello {name}!", and the values to fill them with.</summary>
public sealed class ZentiStringTemplate(string template)
{
    private readonly Dictionary<string, string> _context = [];
    private Tag[]? _tags;

    /// <summary>
    /// Brace tokens are dropped: "Hello {name}!" becomes text "Hello ", variable "name" and text
    /// "!".
    /// </summary>
    public void Compile() => _tags =
    [
        .. from token in Lexer.Parse(template)
           where token.Type is TokenType.Text or TokenType.String
           select token.Type == TokenType.Text ? new TextTag(token.Text) : (Tag)new VariableTag(token.Text),
    ];

    /// <summary>
    /// A later value replaces an earlier one of the same name, which StringManager.Parse uses to
    /// let globals win.
    /// </summary>
    public void Set(string key, string value) => _context[key] = value;

    public void Set(IEnumerable<KeyValuePair<string, string>>? values)
    {
        foreach (var (key, value) in values ?? [])
            Set(key, value);
    }

    public void Render(TextWriter writer)
    {
        foreach (var tag in _tags ?? throw new InvalidOperationException("The template has not been compiled."))
            writer.Write(tag.Parse(_context));
    }

    public string Render()
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        Render(writer);
        return writer.ToString();
    }
}
