using System.Xml.Linq;

namespace Kestal.Tools;

/// <summary>The gradients, filters, shapes and tables of variants that every picture may refer to by id.</summary>
internal sealed class SvgLibrary(IEnumerable<XElement> definitions)
{
    private readonly Dictionary<string, XElement> _shared = definitions.ToDictionary(element => SvgSource.IdOf(element)!);

    /// <summary>Looks in the user's own file first.</summary>
    public XElement? Find(string id, XElement user) => SvgSource.Of(user).Find(id, user) ?? _shared.GetValueOrDefault(id);
}
