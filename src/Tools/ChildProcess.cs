using System.Diagnostics;

namespace Kestal.Tools;

/// <summary>Runs this program again. A process holds one game, so each new game needs one of its own.</summary>
internal static class ChildProcess
{
    /// <summary>Runs it to its end. What it writes to the error stream goes straight through.</summary>
    public static (bool Succeeded, string Output) Run(params IEnumerable<string> arguments)
    {
        var output = new StringWriter();
        return (Run(arguments, output.WriteLine), output.ToString());
    }

    /// <summary>Runs it to its end, hands over each line of its output as it comes, and answers whether it succeeded.</summary>
    public static bool Run(IEnumerable<string> arguments, Action<string> onLine)
    {
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = arguments.Prepend(typeof(ChildProcess).Assembly.Location);

        using var child = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        while (child.StandardOutput.ReadLine() is { } line)
            onLine(line);
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}
