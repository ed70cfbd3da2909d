/*
 * Runs the built program as a separate process and judges it by its exit code and what it prints.
 * The tests go through Launch, and those that expect a start to fail share AssertRefused, which
 * wants exit code 1 and a single line of complaint. SDL gets its dummy video driver, so even a
 * start with good options ends in a refusal instead of a running game.
 */
using System.Diagnostics;
using Kestal.Desktop;

namespace Kestal.Tests.Desktop;

/// <summary>Starts the real executable, with no display.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two share a data folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zenti-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--help", 0, "")]
    [InlineData("--sideways", 1, "'--sideways'")]
    [InlineData("--seed many", 1, "--seed needs a whole number, not 'many'.")]
    [InlineData("--level 1 --graph dev/Flow", 1, "--level and --graph each play one thing")]
    [InlineData("--npc 2003", 1, "--npc goes with --graph.")]
    [InlineData("--editor a.json --level 1", 1, "--editor edits a level")]
    [InlineData("--task study", 1, "--task goes with --graph.")]
    [InlineData("--graph study/Story --task visit --attr art", 1, "--attr goes with --task study.")]
    public void HelpAndBadOptionsGiveTheUsage(string arguments, int expectedExitCode, string complaint)
    {
        // Splitting at spaces makes "--seed many" two arguments, so no value in these rows can
        // itself hold a space.
        var (exitCode, output, errors) = Launch(arguments.Split(' '));

        Assert.Equal(expectedExitCode, exitCode);
        Assert.Contains("--data-dir <DIR>", output);
        // An empty complaint means that nothing may reach the error stream: for --help the split
        // leaves 0 pieces, for a bad option exactly 1.
        Assert.Equal(complaint.Length > 0 ? 1 : 0, errors.TrimEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains(complaint, errors);
    }

    [Fact]
    public void WithoutADisplayItSaysSo() => AssertRefused(_folder, "needs a display");

    [Fact]
    public void AStartLeavesTheNextTheListOfCodeItCompiled()
    {
        // This start is refused for want of a display, yet it must already have written its
        // profile into the folder.
        AssertRefused(_folder, "needs a display");

        Assert.True(new FileInfo(Path.Combine(_folder, StartProfile.FileName)) is { Exists: true, Length: > 0 });
    }

    [Fact]
    public void ASecondGameOnOneFolderIsRefused()
    {
        // Held until the test method ends, so the launched process finds the folder taken; it is
        // released before Dispose deletes the folder.
        using var first = new DataFolderLock(_folder);

        AssertRefused(_folder, "already running");
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsNamed()
    {
        // A plain file stands where the data folder should be, so no directory can be made at that
        // path.
        var file = Path.Combine(_folder, "a file");
        File.WriteAllText(file, "");

        AssertRefused(file, $"cannot use the data folder '{file}'");
    }

    private static void AssertRefused(string dataFolder, string reason)
    {
        var (exitCode, _, errors) = Launch("--data-dir", dataFolder);

        Assert.Equal(1, exitCode);
        // Assert.Single both demands one line and returns it, so a stack trace or a second message
        // fails the test.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    private static (int ExitCode, string Output, string Errors) Launch(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "zenti.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
        };
        using var game = Process.Start(start)!;
        var (output, errors) = (game.StandardOutput.ReadToEnd(), game.StandardError.ReadToEnd());
        // Both streams have been read to their end by now, but ExitCode can be read only once the
        // process has exited.
        game.WaitForExit();
        return (game.ExitCode, output, errors);
    }
}
