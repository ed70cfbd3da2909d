/*
 * Gives a test its own temporary content, code and packed folders, and runs the packer or the
 * linter over them. Sources are written first, by the constructor or by Write, and each call for
 * assets or lint results then works on what the folders hold at that moment.
 */
namespace Kestal.Tests.Tools;

/// <summary>A small content folder, and a folder of code beside it, made for one test.</summary>
internal sealed class SampleContent : IDisposable
{
    private readonly TempFolder _folder = new();

    public SampleContent(params (string Path, string Text)[] sources)
    {
        // Made up front, so both folders exist even when a test supplies no source for one of
        // them.
        Directory.CreateDirectory(_folder["content"]);
        Directory.CreateDirectory(_folder["code"]);
        foreach (var (path, text) in sources)
            Write(path, text);
    }

    /// <summary>The content folder.</summary>
    public string Folder => _folder["content"];

    public Packer Packer => new(_folder["content"], _folder["packed"]);

    /// <summary>The contents of every shipped file by name.</summary>
    public Dictionary<string, byte[]> Shipped => SourceFile.AllIn(Packer.ShippedFolder)
        .ToDictionary(file => file.Path, file => File.ReadAllBytes(file.FullPath));

    public static string Drawing(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""";

    /// <summary>
    /// The extension alone picks the folder: "A.cs" goes under code, anything else under content.
    /// </summary>
    public void Write(string path, string text) =>
        _folder.Write(path.EndsWith(".cs", StringComparison.Ordinal) ? $"code/{path}" : $"content/{path}", text);

    public PackedAssets Assets() => new(Packer.Prepare());

    public List<string> Lint() => Linter.Check(_folder["content"], _folder["code"], _folder["packed"]);

    public void Dispose() => _folder.Dispose();
}
