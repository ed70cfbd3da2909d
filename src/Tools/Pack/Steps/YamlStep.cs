namespace Kestal.Tools;

/// <summary>Packs templates and data assets, each merged with the resources it builds on.</summary>
internal sealed class YamlStep : IPackStep
{
    public void Run(PackJob job)
    {
        var resources = YamlSource.ReadAll(job.Take("", ".yaml")).SelectMany(YamlResource.AllIn).ToList();
        var inheritance = new Inheritance(resources);
        foreach (var resource in resources)
            job.AddResource(resource.Path, DataFormat.Write(Named(resource, inheritance.Flatten(resource))), resource.Root.Place);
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
