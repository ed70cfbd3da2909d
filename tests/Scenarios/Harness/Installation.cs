using System.Diagnostics;
using System.Globalization;

namespace Kestal.Tests.Scenarios;

/// <summary>The game on a computer: a data folder, on which it is started any number of times, each in a new process.</summary>
/// <remarks>
/// A script runs in that process, so it captures nothing; its assertions fail the test all the same. The process ends
/// itself when its script hangs or plays on without end, so it is waited for as long as it runs, on a machine of any speed.
/// </remarks>
public sealed class Installation : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>The packed content the game is started with; by default the one beside this program.</summary>
    public string? ShippedFolder { get; set; }

    public string PathOf(string file) => Path.Combine(_folder.Root, file);

    /// <summary>Starts the game at its loader, runs the script and quits. Answers what the script printed.</summary>
    /// <param name="arguments">What the script finds in <see cref="Session.Arguments"/>.</param>
    public string Play(Action<Session> script, params string[] arguments)
    {
        var (exitCode, output, errors) = Run(script, arguments);
        Assert.True(exitCode == 0, errors);
        return output;
    }

    /// <summary>Starts a game that is not to start. Answers what its screen showed, and what went to the standard error.</summary>
    public (string Shown, string Errors) PlayRefused()
    {
        var (exitCode, output, errors) = Run(static _ => Assert.Fail("The game started."), []);
        Assert.True(exitCode == 1, errors);
        return (output, errors);
    }

    /// <summary>Kills the game as soon as its script has printed so many lines, and answers all that it printed.</summary>
    public List<string> PlayUntilKilled(Action<Session> script, int afterLines = 1, params string[] arguments)
    {
        using var game = Start(script, arguments);
        var errors = game.StandardError.ReadToEndAsync();
        List<string> lines = [];
        while (game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (lines.Count == afterLines)
                game.Kill();
        }

        game.WaitForExit();
        Assert.True(lines.Count >= afterLines, errors.Result);
        return lines;
    }

    public void Dispose() => _folder.Dispose();

    private (int ExitCode, string Output, string Errors) Run(Action<Session> script, string[] given)
    {
        using var game = Start(script, given);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        game.WaitForExit();
        return (game.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    private Process Start(Action<Session> script, string[] given)
    {
        var captures = script.Target?.GetType().GetFields().Where(each => !each.IsStatic) ?? [];
        Assert.False(captures.Any(), "A script runs in another process, and cannot capture variables.");

        var token = script.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);
        string[] arguments = [typeof(Session).Assembly.Location, _folder.Root, token, ShippedFolder ?? "", .. given];
        return Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}
