namespace Kestal.Desktop;

/// <summary>Prints the engine's log to the error stream for as long as it lives.</summary>
public sealed class ConsoleLog : IDisposable
{
    private readonly LogKind _least;

    public ConsoleLog(LogKind least)
    {
        _least = least;
        Log.Written += Print;
    }

    public void Dispose() => Log.Written -= Print;

    private void Print(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            Console.Error.WriteLine(entry.StackTrace);
        else if (entry.Kind >= _least)
            Console.Error.WriteLine($"{entry.Kind}: {RichText.WithoutTags(entry.Message)}");
    }
}
