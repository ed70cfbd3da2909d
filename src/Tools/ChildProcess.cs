using System.Diagnostics;

namespace Kestal.Tools;

/// <summary>Runs this program again. A process holds one game, so each new game needs one of its own.</summary>
internal static class ChildProcess
{
    /// <summary>Runs it to its end. What it writes to the error stream goes straight through.</summary>
    public static (bool Succeeded, string Output) Run(params IEnumerable<string> arguments)
    {
        var output = new StringWriter();
        return (Run(StartInfo(arguments), output.WriteLine), output.ToString());
    }

    /// <summary>Runs another build of these tools, by its dll, to its end, as <see cref="Run"/> runs this one.</summary>
    public static (bool Succeeded, string Output) RunOther(string toolsDll, IEnumerable<string> arguments)
    {
        var output = new StringWriter();
        var start = new ProcessStartInfo(DotnetHost(), arguments.Prepend(toolsDll)) { RedirectStandardOutput = true };
        return (Run(start, output.WriteLine), output.ToString());
    }

    /// <summary>Runs it for heavy work: its code is optimised from the start, and its lines are handed over at once.</summary>
    public static void RunWorker(IEnumerable<string> arguments, Action<string> onLine)
    {
        var start = StartInfo(arguments);
        start.Environment["DOTNET_TieredCompilation"] = "0";
        Run(start, onLine);
    }

    /// <summary>Starts it and leaves it to the caller, who reads its lines and may kill it.</summary>
    public static Process Start(params IEnumerable<string> arguments) => Process.Start(StartInfo(arguments))!;

    private static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = arguments.Prepend(typeof(ChildProcess).Assembly.Location);
        return new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
    }

    /// <summary>The host that runs this program, where it runs under one; else the one on the path.</summary>
    private static string DotnetHost()
    {
        var program = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(program) == "dotnet" ? program : "dotnet";
    }

    private static bool Run(ProcessStartInfo start, Action<string> onLine)
    {
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
            onLine(line);
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}
