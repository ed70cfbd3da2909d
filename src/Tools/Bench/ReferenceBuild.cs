namespace Kestal.Tools;

/// <summary>Another build of these tools, whose figures a bench run prints beside its own.</summary>
public sealed record ReferenceBuild(string ToolsDll)
{
    private const string DllName = "Kestal.Tools.dll";

    /// <summary>Where the tools' dll lies below a checkout, its artifacts folder, and the folders between.</summary>
    private static readonly string[] Places =
    [
        "",
        "release",
        Path.Combine("Tools", "release"),
        Path.Combine("bin", "Tools", "release"),
        Path.Combine("artifacts", "bin", "Tools", "release"),
    ];

    /// <summary>The build that a path names: the tools' dll itself, or a folder that holds it where a build puts it.</summary>
    /// <exception cref="ArgumentException">No built tools lie there.</exception>
    public static ReferenceBuild Find(string path)
    {
        var full = Path.GetFullPath(path);
        if (File.Exists(full))
            return Path.GetFileName(full) == DllName
                ? new ReferenceBuild(full)
                : throw new ArgumentException($"{path} is not {DllName}.", nameof(path));

        return Places.Select(place => Path.Combine(full, place, DllName)).FirstOrDefault(File.Exists) is { } dll
            ? new ReferenceBuild(dll)
            : throw new ArgumentException($"{path} holds no built {DllName}: build that checkout first.", nameof(path));
    }

    /// <summary>Runs it to its end with the given arguments, as <see cref="ChildProcess.Run"/> runs this build.</summary>
    public (bool Succeeded, string Output) Run(params IEnumerable<string> arguments) =>
        ChildProcess.RunOther(ToolsDll, arguments);
}
