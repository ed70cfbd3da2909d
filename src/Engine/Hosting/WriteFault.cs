namespace Kestal.Engine;

/// <summary>What kept a file from the disk, as far as the player can do something about it.</summary>
public enum WriteFault
{
    None,

    /// <summary>The disk, or the user's share of it, has no room.</summary>
    DiskFull,

    /// <summary>The file, its folder or the whole disk may not be written.</summary>
    Denied,

    /// <summary>Anything else, such as a folder where the file should be.</summary>
    Other,
}
