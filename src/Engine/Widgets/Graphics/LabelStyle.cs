namespace Kestal.Engine;

/// <summary>A named look that many texts share: the keys of a <see cref="TextStyle"/> and a colour.</summary>
[ResourceFolder("Styles")]
public sealed record LabelStyle(TextStyle Look, Color Color) : IAsset, IAuthoredValue<LabelStyle>
{
    private const string ColorKey = "color";

    public static LabelStyle Plain { get; } = new(new TextStyle(), Color.White);

    public static LabelStyle Read(DataNode node, DataBinder binder)
    {
        var look = new DataMap { Place = node.Place };
        foreach (var (key, value) in node.Entries.Where(entry => entry.Key != ColorKey))
            look.Values[key] = value;
        var color = node[ColorKey] is { } given ? binder.Read<Color>(given) : Plain.Color;
        return new LabelStyle(binder.Read<TextStyle>(look), color);
    }
}
