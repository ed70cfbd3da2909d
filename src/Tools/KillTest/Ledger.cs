using System.Text;

namespace Kestal.Tools;

/// <summary>One gain of a scripted play: asked for just before the play did what earns it, and given once the game said so.</summary>
public sealed record LedgerEntry(string Id, string Kind, Tally Gain, bool IsGiven);

/// <summary>
/// What a scripted play was told that it earned, in a file of the data folder. A gain is written as asked before the play does
/// what earns it, and as given once the game has said so; and an item is written as no longer watched before the play lets a
/// level's lesson give or spend some. Each line is on the disk before the play goes on, so that after a kill the record may
/// hold a gain asked for or not, but must hold a gain given, and never holds one twice. A start is written as the play reports
/// its record, so that a reader who hears of that record late weighs it against the lines written before it only.
/// </summary>
public sealed class Ledger : IDisposable
{
    public const string FileName = "killtest.ledger";

    private const string Asked = "asked";
    private const string Given = "given";
    private const string Unwatched = "unwatched";
    private const string Started = "started";
    private const char End = '\n';

    private readonly FileStream _file;
    private int _next;

    /// <summary>Opens the ledger to write more, without the part of a line that a kill cut short.</summary>
    public Ledger(string folder)
    {
        _file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        var written = new byte[_file.Length];
        _file.ReadExactly(written);
        _file.SetLength(Array.LastIndexOf(written, (byte)End) + 1);
        _file.Seek(0, SeekOrigin.End);
        _next = written.Count(letter => letter == End);
    }

    /// <summary>Writes a gain as asked for, and answers its name in the ledger.</summary>
    public string Ask(string kind, Tally gain)
    {
        var id = $"{kind}-{_next}";
        Write($"{Asked} {id} {kind} {gain}");
        return id;
    }

    public void Give(string id) => Write($"{Given} {id}");

    /// <summary>Writes an item as one that the play no longer follows: a lesson of the game may give or spend it.</summary>
    public void Unwatch(string name) => Write($"{Unwatched} {name}");

    /// <summary>Writes that the play reports the record of its start: what it writes later, that record cannot hold.</summary>
    public void Start() => Write(Started);

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// The gains in the order asked, and the names no longer watched, as they were when the last start was written. A line that
    /// a kill cut short is not read.
    /// </summary>
    public static (List<LedgerEntry> Gains, HashSet<string> Unwatched) Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var text = File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
        List<LedgerEntry> gains = [];
        HashSet<string> unwatched = [];
        var lines = text[..(text.LastIndexOf(End) + 1)].Split(End, StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.Take(Array.LastIndexOf(lines, Started) is var start and >= 0 ? start : lines.Length))
        {
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case [Asked, var id, var kind, .. var counts]:
                    gains.Add(new LedgerEntry(id, kind, Tally.Parse(counts), IsGiven: false));
                    break;
                case [Given, var id]:
                    var index = gains.FindIndex(gain => gain.Id == id);
                    if (index < 0)
                        throw new FormatException($"The ledger gives {id}, which was never asked for.");
                    gains[index] = gains[index] with { IsGiven = true };
                    break;
                case [Unwatched, var name]:
                    unwatched.Add(name);
                    break;
                case [Started]:
                    break;
                default:
                    throw new FormatException($"The ledger has a line \"{line}\".");
            }
        }

        return (gains, unwatched);
    }

    private void Write(string line)
    {
        _file.Write(Encoding.UTF8.GetBytes(line + End));
        _file.Flush(flushToDisk: true);
        _next++;
    }
}
