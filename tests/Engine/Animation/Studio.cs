/*
 * Gives animation tests a headless world and turns short YAML texts into values or live objects.
 * Parse loads the text and Convert rebuilds it as data nodes, which Read binds to a type and Make
 * reads as a template and instantiates. The class is its own asset source, so pictures named in
 * the YAML are answered by Load.
 */
using Kestal.Engine;
using YamlDotNet.RepresentationModel;

namespace Kestal.Tests.Animation;

/// <summary>A world in which YAML becomes live objects, and every picture is a square named after its path.</summary>
public abstract class Studio : IDisposable, IAssetSource
{
    protected World World { get; } = new(new HeadlessHost());

    public void Dispose()
    {
        World.Dispose();
        // The class can be inherited, so a subclass might add a finalizer, which need not run
        // after this.
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The path "missing" and types other than Sprite give null, which lets a test try a failed
    /// load.
    /// </summary>
    public virtual object? Load(Type type, string path) =>
        type == typeof(Sprite) && path != "missing" ? new Sprite(path, Texture.White, new Rect(0, 0, 20, 20)) : null;

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");

    protected T Read<T>(string yaml) => new DataBinder(this).Read<T>(Parse(yaml));

    /// <summary>
    /// The component is looked for in the new object and below it. If there is none, the null
    /// passes the ! and fails where the test uses it.
    /// </summary>
    protected T Make<T>(string yaml)
        where T : class => new TemplateReader(new ComponentCatalog(), new DataBinder(this))
        .Read("Made", Parse(yaml)).Instantiate().GetComponentInChildren<T>()!;

    private static DataNode Parse(string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        // Just the first document counts, and a text without one throws here.
        return Convert(stream.Documents[0].RootNode);
    }

    private static DataNode Convert(YamlNode node)
    {
        // Scalars stay text whatever they look like: [0, 8, out] becomes a list of three texts,
        // and the binder decides what is a number.
        if (node is not YamlMappingNode entries)
            return node is YamlSequenceNode items ? new DataList(items.Select(Convert)) : new DataText(node.ToString());

        var map = new DataMap();
        foreach (var (key, value) in entries)
            map.Values[key.ToString()] = Convert(value);
        return map;
    }
}
