/*
 * Turns a parsed YAML file into named assets. AllIn yields one resource for each entry under a
 * top-level "resources" key, or else one for the whole file, and Create settles the stem and
 * extension of each. The stem starts with the file's folder, so entries listed in one file share
 * that folder.
 */
namespace Kestal.Tools;

/// <summary>A template or data asset as it was written. Its stem is its path without the extension.</summary>
internal sealed record YamlResource(string Stem, string Extension, DataNode Root)
{
    private const string TemplateExtension = ".prefab";
    private const string ManyKey = "resources";

    private static readonly string[] Extensions = [TemplateExtension, ".asset", ".mat", ".ttf"];
    private static readonly string[] TemplateFolders = ["Prefabs/", "Scenes/", "Loader/", "I18n/Rig/"];

    public string Path => Stem + Extension;

    public bool IsTemplate => Extension == TemplateExtension;

    /// <summary>A file is one resource, or lists several by name.</summary>
    public static IEnumerable<YamlResource> AllIn(YamlSource source) => source.Root is DataMap && source.Root[ManyKey] is { } many
        ? many.Entries.Select(entry => Create(source.File, entry.Key, entry.Value))
        : [Create(source.File, source.File.Name, source.Root)];

    /// <summary>
    /// An extension in the name wins and is cut from the stem: "Box.mat" gives stem "Box" after the
    /// folder, and ".mat". Otherwise the file's own name decides, then its folder.
    /// </summary>
    private static YamlResource Create(SourceFile file, string name, DataNode root) =>
        StatedExtension(name) is { } stated
            ? new YamlResource(file.Folder + name[..^stated.Length], stated, root)
            : new YamlResource(file.Folder + name, StatedExtension(file.Name) ?? ExtensionIn(file), root);

    private static string? StatedExtension(string name) =>
        Extensions.FirstOrDefault(extension => name.EndsWith(extension, StringComparison.Ordinal));

    private static string ExtensionIn(SourceFile file) =>
        TemplateFolders.Any(folder => file.Matches(folder, "")) ? TemplateExtension
        : file.Matches("Materials/", "") ? ".mat"
        : ".asset";
}
