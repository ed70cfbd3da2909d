using System.Globalization;

namespace Kestal.Engine;

/// <summary>Moves a file that cannot be read out of the way, beside itself, so that nothing overwrites what it held.</summary>
public static class DamagedFile
{
    private const string Mark = ".damaged-";

    /// <summary>Renames the file to the first free "NAME.damaged-N".</summary>
    /// <returns>The new path; null when there was no file or it could not be moved, which the log tells.</returns>
    public static string? KeepAside(string path)
    {
        if (!File.Exists(path))
            return null;

        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => string.Create(CultureInfo.InvariantCulture, $"{path}{Mark}{number}"))
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Warning($"{path} cannot be read and was kept as {Path.GetFileName(aside)}.");
            return aside;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be read, nor moved aside: {error.Message}");
            return null;
        }
    }
}
