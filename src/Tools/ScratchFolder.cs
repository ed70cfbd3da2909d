namespace Kestal.Tools;

/// <summary>A new, empty folder that is deleted when it is disposed.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zenti-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
