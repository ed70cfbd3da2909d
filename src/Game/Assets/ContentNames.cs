namespace Kestal.Assets;

/// <summary>
/// Turns names that data or a command line gives, such as a graph's or a sound's, into resource paths that stay below
/// their folder. Graph assets can come with an update, so their names are not trusted to stay inside the content.
/// </summary>
public static class ContentNames
{
    private const char Separator = '/';

    /// <summary>The path of a name below a folder, as "Config/Task" + "story/101/10101" + ".asset".</summary>
    /// <returns>Null for a name that is not <see cref="IsSafe"/>.</returns>
    public static string? Resolve(string folder, string name, string extension = "") =>
        IsSafe(name) ? $"{folder.TrimEnd(Separator)}{Separator}{name}{extension}" : null;

    /// <summary>
    /// Whether a name is a plain relative path: not empty, not rooted, without empty, "." or ".." parts, and without
    /// backslashes, colons or control characters.
    /// </summary>
    public static bool IsSafe(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Any(letter => letter is '\\' or ':' || char.IsControl(letter))
        && name.Split(Separator).All(part => part is not ("" or "." or ".."));
}
