namespace Kestal.Desktop;

/// <summary>Keeps a second game out of a data folder. The system lets go of it even if the process is killed.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "instance.lock";

    private readonly FileStream _file;

    /// <exception cref="DesktopException">The folder is in use.</exception>
    /// <exception cref="UnusableDataFolderException">The folder cannot be made or written.</exception>
    public DataFolderLock(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            Folder = PrivateFile.CreateFolder(folder).FullName;
            _file = PrivateFile.Create(file, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (IOException error) when (PrivateFile.FaultOf(error) == WriteFault.Other && File.Exists(file))
        {
            throw new DesktopException($"Zenti is already running with the data folder '{folder}'.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UnusableDataFolderException($"Zenti cannot use the data folder '{folder}': {error.Message}", error);
        }
    }

    public string Folder { get; }

    public void Dispose() => _file.Dispose();
}
