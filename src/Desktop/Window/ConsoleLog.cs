namespace Kestal.Desktop;

/// <summary>Prints the engine's log to the error stream for as long as it lives, one line to a message.</summary>
/// <remarks>The game's logger ends its messages with blank lines, which a console shows as gaps; they are left out here.</remarks>
public sealed class ConsoleLog : IDisposable
{
    private readonly LogKind _least;
    private readonly TextWriter _output;

    public ConsoleLog(LogKind least, TextWriter? output = null)
    {
        _least = least;
        _output = output ?? Console.Error;
        Log.Written += Print;
    }

    public void Dispose() => Log.Written -= Print;

    private void Print(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            _output.WriteLine(entry.StackTrace);
        else if (entry.Kind >= _least)
            _output.WriteLine($"{entry.Kind}: {RichText.WithoutTags(entry.Message).TrimEnd()}");
    }
}
