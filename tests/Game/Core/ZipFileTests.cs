/*
 * Checks that ZipFile packs a folder, unpacks inside the target folder only, and refuses archives
 * that exceed a limit or misstate their sizes. WriteArchive builds in.zip from a list of entry
 * names, while ZipFixture makes the archives with chosen sizes. The tests then compare the list of
 * files in a temporary folder. The alias is needed because System.IO.Compression has a ZipFile of
 * its own.
 */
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
        // Longer than the new content, so a write that did not truncate would leave a tail behind.
        _folder.Write("out/a.txt", "an older and longer text");
        // "../out-beside" begins with the same letters as the target "out", so comparing paths as
        // plain text without a closing separator would take it for inside. The names that leave
        // the folder are skipped without an error, and the others are still unpacked.
        WriteArchive("a.txt", "sub/", "sub/b.txt", "../escaped.txt", "../out-beside/c.txt", _folder["absolute.txt"]);

        ZipFile.UnZip(_folder["in.zip"], _folder["out"]);

        Assert.Equal(["in.zip", "out/a.txt", "out/sub/b.txt"], _folder.Files);
        Assert.Equal("a.txt", File.ReadAllText(_folder["out/a.txt"]));
    }

    [Fact]
    public void ADamagedArchiveWritesNothingOutside() => Damage.Of(WriteArchive("a.txt", "a./b.txt", "../c.txt")).Sample(bytes =>
    {
        // The samples share this one file and folder, which is why they run on a single thread.
        File.WriteAllBytes(_folder["in.zip"], bytes);
        var error = Record.Exception(() => ZipFile.UnZip(_folder["in.zip"], _folder["out"]));
        // Damage may go unnoticed or end in one of these two errors; another kind of exception
        // fails the test.
        Assert.True(error is null or InvalidDataException or IOException);
        Assert.DoesNotContain(_folder.Files, file => file != "in.zip" && !file.StartsWith("out/", StringComparison.Ordinal));
    }, iter: 300, threads: 1);

    /// <summary>A refused archive leaves the folder as it was: neither its entries nor the older files they would replace.</summary>
    [Theory]
    [InlineData("exactly at the limit", 2000L, true)]
    [InlineData("one byte past the limit", 1999L, false)]
    [InlineData("a header that says more than it holds", 2000L, false)]
    [InlineData("a header that says less than it holds", 1L << 40, false)]
    [InlineData("a header that says more than the limit", 1L << 40, false)]
    public void AnArchiveIsUnpackedWholeWithinItsLimitOrNotAtAll(string archive, long limit, bool isUnpacked)
    {
        // The last arm holds two files of 1,000 bytes, so a limit of 2,000 just fits and 1,999
        // does not. The entry that holds 1,048,576 bytes but declares 1,000 stays far below its
        // limit of 1L << 40, so it must be refused for the mismatch.
        var bytes = archive switch
        {
            "a header that says more than it holds" => ZipFixture.Lying(1000, declared: 1500),
            "a header that says less than it holds" => ZipFixture.Lying(1 << 20, declared: 1000),
            "a header that says more than the limit" => ZipFixture.Lying(1000, declared: uint.MaxValue),
            _ => ZipFixture.Zeros(1000, 1000),
        };
        File.WriteAllBytes(_folder["in.zip"], bytes);
        // Its 13 bytes against the 1,000 of the new file tell below whether it was replaced.
        const string older = "an older file";
        _folder.Write("out/zeros0.bin", older);

        var error = Record.Exception(() => ZipFile.UnZip(_folder["in.zip"], _folder["out"], limit));

        Assert.True(isUnpacked ? error is null : error is InvalidDataException, error?.ToString() ?? "nothing was refused");
        string[] expected = isUnpacked ? ["in.zip", "out/zeros0.bin", "out/zeros1.bin"] : ["in.zip", "out/zeros0.bin"];
        Assert.Equal(expected, _folder.Files);
        Assert.Equal(isUnpacked ? 1000 : older.Length, new FileInfo(_folder["out/zeros0.bin"]).Length);
        // No working folder may remain beside "out", whether the archive was unpacked or refused.
        Assert.Equal(["out"], Directory.GetDirectories(_folder.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void AFolderIsZippedWholeButNeverUnderAPassword()
    {
        _folder.Write("in/sub/a.txt", "a");
        // The list at the end has no secret.zip, so the refusal must come before a file is
        // created.
        Assert.Throws<NotSupportedException>(() => ZipFile.Zip(_folder["in"], _folder["secret.zip"], "secret"));

        ZipFile.Zip(_folder["in"], _folder["plain.zip"]);
        ZipFile.UnZip(_folder["plain.zip"], _folder["out"]);
        Assert.Equal(["in/sub/a.txt", "out/sub/a.txt", "plain.zip"], _folder.Files);
    }

    private byte[] WriteArchive(params string[] names)
    {
        // The block closes the archive before the bytes are read, because the directory of a zip
        // is written on closing.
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
