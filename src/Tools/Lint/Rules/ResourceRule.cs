using System.Reflection;
using Kestal.Core;
using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>Builds every template and data asset, which finds unknown components, fields, handlers and resources.</summary>
internal sealed class ResourceRule : ILintRule
{
    /// <summary>Its templates are parts. Like any that others build on, they are checked within those.</summary>
    private const string KitFolder = "Prefabs/Kit/";

    private static readonly (string Folder, Type Type)[] Homes =
    [
        .. from type in typeof(World).Assembly.GetTypes().Concat(typeof(Zenti).Assembly.GetTypes())
           let home = type.GetCustomAttribute<ResourceFolderAttribute>(inherit: false)
           where home is not null
           select (home.Folder + "/", type),
        (LangConfig.Path, typeof(LangConfig)),
    ];

    public IEnumerable<string> Check(LintSubject subject) =>
        from resource in subject.Job.Resources
        where !resource.IsBase && !resource.Path.StartsWith(KitFolder, StringComparison.Ordinal)
        let type = TypeOf(resource.Path)
        let fault = type is null ? null : subject.Assets.FaultOf(type, resource)
        where fault is not null
        select fault;

    private static Type? TypeOf(string path) => Path.GetExtension(path) switch
    {
        ".prefab" => typeof(SceneObject),
        ".mat" => typeof(Material),
        ".ttf" => typeof(Font),
        ".ogg" or ".mp3" => typeof(AudioClip),
        ".asset" => Homes.FirstOrDefault(home => path.StartsWith(home.Folder, StringComparison.Ordinal)).Type,
        _ => null,
    };
}
