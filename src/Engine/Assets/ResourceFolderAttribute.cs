namespace Kestal.Engine;

/// <summary>The folder in which resources of a type are at home, so that content can name them by a short path.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourceFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
