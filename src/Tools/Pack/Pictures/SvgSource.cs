using System.Xml;
using System.Xml.Linq;

namespace Kestal.Tools;

/// <summary>An SVG file: one picture, a sheet of them, or a part of the shared library.</summary>
internal sealed class SvgSource
{
    private readonly ILookup<string?, XElement> _byId;

    private SvgSource(SourceFile file, XElement root)
    {
        File = file;
        Root = root;
        root.AddAnnotation(this);
        _byId = root.Descendants().ToLookup(IdOf);
    }

    public SourceFile File { get; }

    public XElement Root { get; }

    /// <summary>The pictures of a sheet; empty for a file that is one picture.</summary>
    public IEnumerable<XElement> Symbols => Root.Elements().Where(element => element.Name.LocalName == "symbol");

    /// <summary>What a library file offers to others.</summary>
    public IEnumerable<XElement> Definitions => Root.Descendants()
        .Where(element => IdOf(element) is not null)
        .Where(element => !element.Ancestors().Any(outer => outer != Root && IdOf(outer) is not null));

    public static SvgSource Read(SourceFile file)
    {
        try
        {
            return new SvgSource(file, XElement.Load(file.FullPath, LoadOptions.SetLineInfo));
        }
        catch (XmlException fault)
        {
            throw file.At(fault.LineNumber).Error(fault.Message);
        }
    }

    public static SvgSource Of(XElement element) => element.AncestorsAndSelf().Last().Annotation<SvgSource>()!;

    public static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    public static SourcePlace PlaceOf(XElement element) => Of(element).File.At(((IXmlLineInfo)element).LineNumber);

    /// <summary>The element of an id nearest to its user, so that each symbol of a sheet can use the same ids.</summary>
    public XElement? Find(string id, XElement user) =>
        user.AncestorsAndSelf().SelectMany(scope => _byId[id].Where(found => found.Ancestors().Contains(scope))).FirstOrDefault();
}
