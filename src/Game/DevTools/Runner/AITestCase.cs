using System.Text;

namespace Kestal.DevTools;

/// <summary>The results file of a series of unattended plays: comma-separated, one line for each.</summary>
public sealed class AITestCase(IHost host, string name)
{
    private const string Header = "标识,种子,步数,结果,错误,日志";

    public string FilePath => Path.Combine(Folder, $"{name}.csv");

    private string Folder => Path.GetFullPath(Path.Combine(host.ShippedFolder, "..", "AITestOutput"));

    /// <summary>Replaces the file. Spreadsheets need its byte-order mark to read the header.</summary>
    public void OnStart()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllLines(FilePath, [Header], Encoding.UTF8);
    }

    public void AddResult(string levelName, AITestResult result) => File.AppendAllLines(FilePath, [LineOf(levelName, result)]);

    /// <summary>Shows the results in the desktop's file browser.</summary>
    public void OpenCscDirectory() => host.Open(new Uri(Folder));

    private static string LineOf(string level, AITestResult result) => result.type == AITestResultType.TimeOut
        ? $"{level} TimeOut! "
        : KString.Format("{0},{1},{2},{3},{4},{5}",
            Field(level), result.seed, result.MovesUsed, result.type, Field(result.Error ?? "None"), Quoted(result.Steps));

    private static string Field(string text) => text.AsSpan().ContainsAny(",\"\r\n") ? Quoted(text) : text;

    private static string Quoted(string text) => $"\"{text.Replace("\"", "\"\"")}\"";
}
