/*
 * Turns three kinds of error into a name, a reason and a cleaned stack trace: the text of a logged
 * exception, the text of an unhandled error, and an exception object from the runtime. The two
 * text forms are split by regular expressions; a text that does not fit becomes the whole reason,
 * under a fixed name. Traces from all three pass through StacktraceFormat, which drops lines of no
 * interest and has Clean shorten the rest.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kestal.Sdk;

/// <summary>An error in the three texts that the SDK's crash log takes.</summary>
public sealed partial record CrashReport(string Name, string Reason, string Stack)
{
    private const string LoggedException = "LoggedException";
    private const string UnhandledError = "UnhandledError";
    private const string SourceRoot = "/assets/";
    private const string ScriptTrace = "stack traceback:";

    /// <summary>
    /// Singleline lets the message run over line breaks. "System.Exception: bad" gives the type
    /// "System.Exception" and the message "bad".
    /// </summary>
    [GeneratedRegex(@"^(?<errorType>\S+):\s*(?<errorMessage>.*)", RegexOptions.Singleline)]
    private static partial Regex Logged { get; }

    [GeneratedRegex(@"^Unhandled Exception:\s*(?<exceptionName>\S+):\s*(?<exceptionDetail>.*)", RegexOptions.Singleline)]
    private static partial Regex Unhandled { get; }

    /// <summary>
    /// The ^ binds only the first group: the collection names must open the line, while a
    /// constructor such as Foo:.ctor drops its line wherever it stands.
    /// </summary>
    [GeneratedRegex(@"^(System\.Collections\.Generic\.|ShimEnumerator)|[.:]\.ctor")]
    private static partial Regex UninterestingFrame { get; }

    /// <summary>Splits a logged exception's "Type: message".</summary>
    public static CrashReport ExceptionReportFormat(string condition, string? stackTrace) =>
        condition.Contains("Exception") && Logged.Match(condition) is { Success: true, Groups: var parts }
            ? new(parts["errorType"].Value, parts["errorMessage"].Value.Trim(), StacktraceFormat(stackTrace))
            : new(LoggedException, condition, StacktraceFormat(stackTrace));

    /// <summary>Splits the text of an unhandled error, and moves the frames in it to the trace.</summary>
    public static CrashReport ErrorReportFormat(string condition, string? stackTrace)
    {
        if (Unhandled.Match(condition) is not { Success: true, Groups: var parts })
            return new(UnhandledError, condition, StacktraceFormat(stackTrace));

        // Keeps the last part of the name: "System.IO.IOException" becomes "IOException".
        var name = parts["exceptionName"].Value.Split('.')[^1];
        var detail = parts["exceptionDetail"].Value.Trim();
        var reason = detail;
        // The first " at " ends the reason: "boom at A.B () at C.D ()" gives "boom", and puts "A.B
        // ()" and "C.D ()" on lines of their own. A null stackTrace is allowed, since += treats it
        // as empty.
        if (detail.Split(" at ", 2) is [var beforeFrames, var frames])
        {
            reason = beforeFrames;
            stackTrace += "\n" + frames.Replace(" at ", "\n").Replace("in <filename unknown>:0", "").Replace("[0x00000]", "");
        }

        var isScript = name == "LuaScriptException" && detail.Contains(".lua");
        // Splits detail and not reason, so a script error's reason replaces the one set above.
        // "a.lua:3: oops stack traceback: [C]: in f" keeps the text before the marker, and each "
        // [" after it starts a new line of the trace.
        if (isScript && detail.Split(ScriptTrace, 2) is [not "" and var before, var calls])
        {
            reason = before;
            stackTrace += "\n" + calls.Replace(" [", " \n[");
        }

        return new(name, reason, StacktraceFormat(stackTrace));
    }

    public static CrashReport SystemExceptionFormat(UnhandledExceptionEventArgs args)
    {
        // The runtime types ExceptionObject as a plain object, so a value that is no Exception
        // yields three empty texts.
        if (args.ExceptionObject is not Exception error)
            return new("", "", "");

        // An exception that was never thrown has no frames; the joined text is then empty and
        // StacktraceFormat returns "Empty".
        var frames = new StackTrace(error, fNeedFileInfo: true).GetFrames().Select(Describe);
        return new(error.GetType().Name, error.Message, StacktraceFormat(string.Join('\n', frames)));
    }

    /// <summary>Drops the frames that say nothing, and the machine's part of each source path.</summary>
    public static string StacktraceFormat(string? stackTrace) => string.IsNullOrEmpty(stackTrace)
        ? "Empty"
        : string.Concat(
            from line in stackTrace.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            where !UninterestingFrame.IsMatch(line)
            select Clean(line) + '\n');

    private static string Clean(string line)
    {
        var place = line.IndexOf("(at", StringComparison.OrdinalIgnoreCase);
        var source = line.IndexOf(SourceRoot, StringComparison.OrdinalIgnoreCase);
        // "Foo:Bar () (at C:/build/Assets/Foo.cs:12)" becomes "Foo.Bar () (at /Assets/Foo.cs:12)":
        // the colon before the line number survives. If either marker is missing or opens the
        // line, every colon becomes a dot.
        return place < 1 || source < 1 ? line.Replace(':', '.') : $"{line[..place].Replace(':', '.')}(at {line[source..]}";
    }

    private static string Describe(StackFrame frame)
    {
        var method = frame.GetMethod();
        var parameters = method?.GetParameters().Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}") ?? [];
        var call = $"{method?.DeclaringType?.Name}.{method?.Name} ({string.Join(", ", parameters)}) ";
        // Writes the "(at file:line)" form that Clean looks for. Backslashes are turned round
        // first, since SourceRoot would not match a Windows path otherwise.
        return frame.GetFileName() is { } file && !file.Equals("unknown", StringComparison.OrdinalIgnoreCase)
            ? call + KString.Format("(at {0}:{1})", file.Replace('\\', '/'), frame.GetFileLineNumber())
            : call;
    }
}
