using Kestal.Core;

namespace Kestal.Tools;

/// <summary>Builds resources straight from a pack job, the way the game builds them from its bundles.</summary>
public sealed class PackedAssets : AssetSource
{
    private readonly PackJob _job;
    private readonly BuiltResources _built;
    private readonly AssetDecoder _decoder;

    public PackedAssets(PackJob job)
    {
        _job = job;
        _built = new BuiltResources(path => job.Find(path)!.Bytes);
        _decoder = new AssetDecoder(new ComponentCatalog(typeof(Zenti).Assembly), new DataBinder(this));
    }

    public T Build<T>(PackedResource resource) => (T)LoadPath(typeof(T), resource.Path)!;

    /// <summary>Why the resource cannot be built as the type; null when it can.</summary>
    public string? FaultOf(Type type, PackedResource resource)
    {
        try
        {
            LoadPath(type, resource.Path);
            return null;
        }
        catch (Exception fault)
        {
            return fault is ContentException ? fault.Message : $"{resource.Source}: {fault}";
        }
    }

    /// <summary>Whether a name, written as content writes it, stands for anything.</summary>
    public bool Has(Type type, string name) =>
        name.Contains(ResourceNames.SpriteMark)
            ? Load(typeof(Sprite), name) is not null
            : ResourceNames.PathsOf(type, name).Any(Contains);

    protected override bool Contains(string path) => _job.Find(path) is not null;

    protected override object? LoadPath(Type type, string path) => _built.Get(path.ToLowerInvariant(), type, _decoder);
}
