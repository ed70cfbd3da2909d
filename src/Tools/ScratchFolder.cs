namespace Kestal.Tools;

/// <summary>A new, empty folder that is deleted when it is disposed, unless it was asked to stay.</summary>
public sealed class ScratchFolder : IDisposable
{
    private bool _isKept;

    public string Path { get; } = Directory.CreateTempSubdirectory("zenti-").FullName;

    /// <summary>Leaves the folder in place, for a look at what a failed run left in it.</summary>
    public void Keep() => _isKept = true;

    public void Dispose()
    {
        if (!_isKept)
            Directory.Delete(Path, recursive: true);
    }
}
