namespace Kestal.Tools;

/// <summary>A resource as the game will find it.</summary>
public sealed record PackedResource(string Path, byte[] Bytes, SourcePlace Source)
{
    /// <summary>Whether others build on it, in which case it need not be complete in itself.</summary>
    public bool IsBase { get; init; }
}

/// <summary>One run of the packer: the sources that no step has taken yet, and what the steps have made.</summary>
public sealed class PackJob(string contentFolder, PackCache cache)
{
    private readonly List<SourceFile> _untaken = SourceFile.AllIn(contentFolder);
    private readonly SortedDictionary<string, PackedResource> _resources = new(StringComparer.OrdinalIgnoreCase);

    public PackCache Cache => cache;

    public string ContentFolder => contentFolder;

    public IReadOnlyCollection<PackedResource> Resources => _resources.Values;

    /// <summary>The files of the data archive by name. The game unpacks them beside its bundles.</summary>
    public SortedDictionary<string, byte[]> DataFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Files that ship under their own names beside the data version, and are no part of it.</summary>
    public SortedDictionary<string, byte[]> LooseFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Flaws that packing can live with and lint does not, such as a name given twice.</summary>
    public List<string> Warnings { get; } = [];

    public PackedResource? Find(string path) => _resources.GetValueOrDefault(path);

    /// <summary>Claims the files of a kind below a folder ("Tables/", or "" for all), hiding them from later steps.</summary>
    /// <param name="folder">The folder.</param>
    /// <param name="extension">The kind of file.</param>
    /// <param name="which">Claims only the files that it accepts, when given.</param>
    public List<SourceFile> Take(string folder, string extension, Func<SourceFile, bool>? which = null)
    {
        bool IsTaken(SourceFile file) => file.Matches(folder, extension) && (which is null || which(file));
        var taken = _untaken.FindAll(IsTaken);
        _untaken.RemoveAll(IsTaken);
        return taken;
    }

    public void AddResource(string path, byte[] bytes, SourcePlace source, bool isBase = false)
    {
        if (!_resources.TryAdd(path, new PackedResource(path, bytes, source) { IsBase = isBase }))
            throw source.Error($"'{path}' also comes from {_resources[path].Source}.");
    }

    /// <summary>Adds a data file through a writer that wants a path to write to.</summary>
    public void AddDataFile(string name, Action<string> write)
    {
        var path = Path.GetTempFileName();
        try
        {
            write(path);
            DataFiles.Add(name, File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Keeps the first of each name, and warns of the others.</summary>
    public List<T> FirstOfEachName<T>(IEnumerable<T> items, Func<T, (string Name, SourcePlace Place)> describe)
    {
        var groups = items.GroupBy(item => describe(item).Name).ToList();
        Warnings.AddRange(
            from same in groups
            from repeat in same.Skip(1)
            select $"{describe(repeat).Place}: '{same.Key}' is already given at {describe(same.First()).Place}.");
        return [.. groups.Select(same => same.First())];
    }
}
