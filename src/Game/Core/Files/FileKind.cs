namespace Kestal.Core;

/// <summary>What a path names, as far as a reader of files cares: only a plain file can be read to its end and no further.</summary>
public enum FileKind
{
    Missing,
    Plain,
    Folder,
    Pipe,
    Device,
    Other,
}
