/*
 * Exercises the file helpers on real files in a temporary folder that is deleted after each test.
 * The safe write and read work as a pair around a temporary file beside the target, and several
 * tests put that file into an awkward state to see which of the two is believed.
 */
namespace Kestal.Tests.Core;

public sealed class FileUtilTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASafeWriteReplacesTheFileAndLeavesNothingBehind()
    {
        var save = _folder.Write("user.json", "old");
        Assert.True(FileUtil.SafeWriteAllText(save, "né"));

        Assert.Equal(["user.json"], _folder.Files);
        // Bytes are compared rather than text, so a byte order mark would fail the test.
        Assert.Equal("né"u8.ToArray(), File.ReadAllBytes(save));
    }

    [Fact]
    public void AFailedSafeWriteKeepsTheOldFile()
    {
        var save = _folder.Write("user.json", "old");
        // A folder in the place of the temporary file makes the write fail. The failure is
        // reported as false, not thrown, and the target stays as it was.
        Directory.CreateDirectory(FileUtil.TempPathOf(save));

        Assert.False(FileUtil.SafeWriteAllText(save, "new"));
        Assert.Equal("old", FileUtil.SafeReadAllText(save));
    }

    [Fact]
    public void TheTemporaryFileIsReadOnlyWhenTheTargetIsMissing()
    {
        // The three reads build on each other: neither file, then only the temporary one, then
        // both, where the target wins.
        Assert.Null(FileUtil.SafeReadAllText(_folder["user.json"]));
        _folder.Write("user.json_temp", "temporary");
        Assert.Equal("temporary", FileUtil.SafeReadAllText(_folder["user.json"]));
        Assert.Equal("target", FileUtil.SafeReadAllText(_folder.Write("user.json", "target")));
    }

    [Fact]
    public void AFailedCopyIsReported()
    {
        _folder.Write("from/a.txt", "a");
        // First the source file is missing, then the destination folder, which the copy does not
        // create.
        Assert.ThrowsAny<IOException>(() => FileUtil.CopyFromStream(_folder["from"], _folder.Root, "missing.txt"));
        Assert.ThrowsAny<IOException>(() => FileUtil.CopyFromStream(_folder["from"], _folder["no folder"], "a.txt"));
    }

    [Fact]
    public void NamesThatLeaveTheGamesFoldersAreRefused()
    {
        TestGame.Boot();
        Assert.Throws<UnauthorizedAccessException>(() => FileUtil.EnsuredFilePath("../User/user.json"));
        Assert.Throws<UnauthorizedAccessException>(() => FileUtil.ReadFrom(GameConfig.PersistentPath("../elsewhere")));
        // This path begins with the same characters as InnerPath but lies outside it, so a bare
        // comparison of prefixes would let it through.
        Assert.Throws<UnauthorizedAccessException>(() => FileUtil.ReadFrom(GameConfig.InnerPath + "-beside/file"));
    }

    [Fact]
    public void ASynchronisedCopyDeletesWhatItDidNotProduce()
    {
        foreach (var name in new[] { "a/sub/x", "a/sub/y.meta", "b/sub/x.meta", "b/stale", "b/old/z" })
            _folder.Write(name, name);

        FileUtil.CopyDirectory(_folder["a"], _folder["b"], skipMetaFile: true, sync: true);
        // b/sub/x.meta was not copied but stays, as its file x is there; b/stale and b/old/z are
        // deleted. y.meta is skipped, so it remains in a alone.
        Assert.Equal(["a/sub/x", "a/sub/y.meta", "b/sub/x", "b/sub/x.meta"], _folder.Files);
    }

    [Fact]
    public void AStoredListSurvivesAHalfWrittenTemporaryFile()
    {
        Assert.True(ObjectFile.SafeBinaryFormatterWrite(_folder["list"], new List<Vector2> { new(1, 2) }));
        _folder.Write("list_temp", "[{\"X\":");
        Assert.Equal([new Vector2(1, 2)], ObjectFile.SafeBinartFormatterReadList<Vector2>(_folder["list"]));
    }

    /// <summary>
    /// Plain bytes get a decimal too, and a negative size takes its unit from its magnitude.
    /// </summary>
    [Theory]
    [InlineData(999, "999.0 Bytes")]
    [InlineData(-1500, "-1.5 KB")]
    [InlineData(1_023_990, "1.0 MB")]
    public void SizesAreShownInAFittingUnit(long bytes, string text) => Assert.Equal(text, FileUtil.SizeSuffix(bytes));
}
