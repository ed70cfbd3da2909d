/*
 * Builds one SVG text that holds a drawing and its references. Assemble copies the drawing
 * recursively; where an attribute refers to an id, Include copies the target into the definitions,
 * along with whatever that target needs, and returns the new id to write instead. Ids and
 * definitions pile up in the instance, so each drawing needs a fresh one. The text also serves as
 * a cache recipe, so equal input must give equal text.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Kestal.Tools;

/// <summary>Copies a drawing, and everything it refers to in its file or the library, into a document of its own.</summary>
internal sealed partial class SvgAssembler(SvgLibrary library, Variant variant)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly HashSet<string> FrameAttributes = ["viewBox", "width", "height", "x", "y"];

    private readonly XElement _definitions = new(Svg + "defs");
    /// <summary>
    /// A target can have two copies: a symbol for users with a width, a group for those without.
    /// </summary>
    private readonly Dictionary<(XElement, bool), string> _ids = [];
    /// <summary>
    /// The elements that Copy is inside of at the moment; meeting one again means a cycle, which
    /// would recurse without end.
    /// </summary>
    private readonly HashSet<XElement> _copying = [];

    /// <summary>
    /// A symbol is wrapped in a group with its root's attributes, so that it still inherits them.
    /// The sides were rounded up, so the aspect ratio is let go: a view 10.3 wide at density 2
    /// fills 21 pixels, not 20.6.
    /// </summary>
    public string Assemble(XElement drawing, Rect view, int width, int height)
    {
        var root = SvgSource.Of(drawing).Root;
        var body = WithUnderlay(AsGroup(Copy(drawing)), drawing);
        var styles = root.Descendants().Where(element => element.Name.LocalName == "style").Select(style => style.Value);
        return new XElement(
            Svg + "svg",
            new XAttribute("width", width),
            new XAttribute("height", height),
            new XAttribute("viewBox", FormattableString.Invariant($"{view.X} {view.Y} {view.Width} {view.Height}")),
            new XAttribute("preserveAspectRatio", "none"),
            styles.Select(style => new XElement(Svg + "style", style)),
            _definitions,
            drawing == root ? body : AsGroup(new XElement(Svg + "g", CopyAttributes(root), body)))
            .ToString(SaveOptions.DisableFormatting);
    }

    private static XElement AsGroup(XElement copy)
    {
        copy.Name = Svg + "g";
        copy.Attributes().Where(attribute => FrameAttributes.Contains(attribute.Name.LocalName)).Remove();
        return copy;
    }

    /// <summary>A filter round the drawing itself would make the painter ignore the opacities and filters within it.</summary>
    private XElement WithUnderlay(XElement body, XElement drawing)
    {
        // The nearest attribute wins, so "none" on a symbol switches off its root's underlay.
        if (drawing.AncestorsAndSelf().Attributes("data-underlay").FirstOrDefault() is not { Value: not "none" } filter)
            return body;

        // The filtered copy comes first and is therefore painted behind the plain one.
        var underlay = new XElement(Svg + "g", new XAttribute("filter", $"url(#{Include(filter.Value, drawing)})"), body);
        return new XElement(Svg + "g", underlay, new XElement(body));
    }

    private XElement Copy(XElement element)
    {
        if (!_copying.Add(element))
            throw SvgSource.PlaceOf(element).Error("This element refers to itself.");

        var copy = new XElement(Svg + element.Name.LocalName, CopyAttributes(element));
        foreach (var node in element.Nodes())
        {
            if (node is XText text)
                copy.Add(variant.Fill(text.Value, element));
            else if (node is XElement { Name.LocalName: not ("defs" or "style" or "variants") } child)
                copy.Add(Copy(child));
        }

        // Lets the same element be copied again elsewhere, which is no cycle.
        _copying.Remove(element);
        return copy;
    }

    /// <summary>
    /// Drops ids, since Include gives new ones, and turns a prefixed href into a plain one.
    /// </summary>
    private List<XAttribute> CopyAttributes(XElement element) =>
    [
        .. from attribute in element.Attributes()
           let name = attribute.Name.LocalName
           where !attribute.IsNamespaceDeclaration && name != "id" && !name.StartsWith("data-", StringComparison.Ordinal)
           let value = variant.Fill(attribute.Value, element)
           select name == "href"
               ? new XAttribute(name, "#" + Include(value.TrimStart('#'), element))
               : new XAttribute(attribute.Name, IncludeReferences(value, element)),
    ];

    private string IncludeReferences(string value, XElement user) =>
        Reference().Replace(value, url => $"url(#{Include(url.Groups[1].Value, user)})");

    /// <summary>Adds the element of an id to the definitions, under an id that no other file can clash with.</summary>
    private string Include(string id, XElement user)
    {
        var target = library.Find(id, user)
            ?? SvgSource.Of(user).Root.Descendants().FirstOrDefault(element => variant.HasId(element, id))
            ?? throw SvgSource.PlaceOf(user).Error($"Neither this file nor the library has an id '{id}'.");

        // A symbol used without a size keeps its own coordinates, instead of stretching over the whole picture.
        var asGroup = target.Name.LocalName == "symbol" && user.Attribute("width") is null;
        if (_ids.TryGetValue((target, asGroup), out var known))
            return known;

        var copy = asGroup ? AsGroup(Copy(target)) : Copy(target);
        // Numbered only after the copy, which may include targets of its own: a filter that refers
        // to one new gradient gets d1, the gradient d0.
        var newId = _ids[(target, asGroup)] = $"d{_ids.Count}";
        copy.SetAttributeValue("id", newId);
        _definitions.Add(copy);
        return newId;
    }

    /// <summary>
    /// Group 1 is the bare id, with or without quotes: url('#glow') gives glow.
    /// </summary>
    [GeneratedRegex(@"url\(['""]?#([^)'""]+)['""]?\)")]
    private static partial Regex Reference();
}
