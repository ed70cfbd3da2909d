namespace Kestal.Match;

/// <summary>A level that cannot be read or built. The message names the level and the field.</summary>
public sealed class InvalidLevelException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Runs a step of loading a level, and puts the level's name in front of whatever goes wrong.</summary>
    public static T Naming<T>(string level, Func<T> load)
    {
        try
        {
            return load();
        }
        catch (Exception error) when (error is InvalidLevelException or FormatException or InvalidDataException or IOException
                                          or UnauthorizedAccessException)
        {
            throw new InvalidLevelException($"{level}: {error.Message}", error);
        }
    }
}
