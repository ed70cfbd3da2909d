namespace Kestal.Tools;

/// <summary>The folders of the working copy that the tools were built in.</summary>
public static class Repository
{
    private const string SolutionFile = "Zenti.slnx";

    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    public static string GameSources => Path.Combine(Root, "src", "Game");

    /// <summary>Where the build packs to.</summary>
    public static string PackFolder => Path.Combine(Root, "artifacts", "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? Environment.CurrentDirectory
        : File.Exists(Path.Combine(folder.FullName, SolutionFile)) ? folder.FullName
        : FindRoot(folder.Parent);
}
