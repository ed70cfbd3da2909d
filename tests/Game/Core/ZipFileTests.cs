using System.IO.Compression;
using CsCheck;
using ZipFile = Kestal.Core.ZipFile;

namespace Kestal.Tests.Core;

public sealed class ZipFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void UnpackingReplacesFilesAndStaysInsideTheFolder()
    {
        _folder.Write("out/a.txt", "an older and longer text");
        WriteArchive("a.txt", "sub/", "sub/b.txt", "../escaped.txt", "../out-beside/c.txt", _folder["absolute.txt"]);

        ZipFile.UnZip(_folder["in.zip"], _folder["out"]);

        Assert.Equal(["in.zip", "out/a.txt", "out/sub/b.txt"], _folder.Files);
        Assert.Equal("a.txt", File.ReadAllText(_folder["out/a.txt"]));
    }

    [Fact]
    public void ADamagedArchiveWritesNothingOutside() => Damage.Of(WriteArchive("a.txt", "a./b.txt", "../c.txt")).Sample(bytes =>
    {
        File.WriteAllBytes(_folder["in.zip"], bytes);
        var error = Record.Exception(() => ZipFile.UnZip(_folder["in.zip"], _folder["out"]));
        Assert.True(error is null or InvalidDataException or IOException);
        Assert.DoesNotContain(_folder.Files, file => file != "in.zip" && !file.StartsWith("out/", StringComparison.Ordinal));
    }, iter: 300, threads: 1);

    [Fact]
    public void AFolderIsZippedWholeButNeverUnderAPassword()
    {
        _folder.Write("in/sub/a.txt", "a");
        Assert.Throws<NotSupportedException>(() => ZipFile.Zip(_folder["in"], _folder["secret.zip"], "secret"));

        ZipFile.Zip(_folder["in"], _folder["plain.zip"]);
        ZipFile.UnZip(_folder["plain.zip"], _folder["out"]);
        Assert.Equal(["in/sub/a.txt", "out/sub/a.txt", "plain.zip"], _folder.Files);
    }

    private byte[] WriteArchive(params string[] names)
    {
        using (var archive = new ZipArchive(File.Create(_folder["in.zip"]), ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(name);
            }
        }

        return File.ReadAllBytes(_folder["in.zip"]);
    }
}
