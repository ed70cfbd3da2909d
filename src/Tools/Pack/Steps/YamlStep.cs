namespace Kestal.Tools;

/// <summary>Packs templates and data assets, each merged with the resources it builds on.</summary>
internal sealed class YamlStep : IPackStep
{
    public void Run(PackJob job)
    {
        var resources = YamlSource.ReadAll(job.Take("", ".yaml")).SelectMany(YamlResource.AllIn).ToList();
        var inheritance = new Inheritance(resources);
        var flattened = resources.ConvertAll(resource => Named(resource, inheritance.Flatten(resource)));
        foreach (var (resource, root) in resources.Zip(flattened))
            job.AddResource(resource.Path, DataFormat.Write(root), resource.Root.Place, inheritance.IsBase(resource));
    }

    /// <summary>Keys are lower case, so a template carries its own name as it was written.</summary>
    private static DataNode Named(YamlResource resource, DataNode root)
    {
        if (!resource.IsTemplate)
            return root;

        var named = new DataMap(root.Entries) { Place = root.Place };
        named.Values["name"] = resource.Root["name"] ?? new DataText(Path.GetFileName(resource.Stem)) { Place = root.Place };
        return named;
    }
}
