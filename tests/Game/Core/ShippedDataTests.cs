/*
 * Checks how shipped archives are unpacked into the data folder and how level files are copied
 * there. Ship writes archives and a version.json into _shipped, Start runs the version check
 * against _data, and the tests look at its result and at the files it leaves. Both folders are
 * temporary and belong to one test.
 */
namespace Kestal.Tests.Core;

public sealed class ShippedDataTests : IDisposable
{
    private readonly TempFolder _shipped = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _shipped.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void AFirstStartUnpacksTheArchivesAndASecondUnpacksNothing()
    {
        Ship(version: 0, "a.zip", "b.bundle");

        Assert.True(Start());
        // Only a.zip leaves anything behind: b.bundle is listed as well but yields no file.
        // Version 0 still counts as newer than a data folder without version.json.
        Assert.Equal(["files/a.txt", "files/a_1234567.zip", "version.json"], _data.Files);
        Assert.False(Start());
    }

    /// <summary>
    /// Against shipped version 5, data of version 4 is replaced and 6 is kept. A version that is
    /// text and JSON that is cut short both count as damaged.
    /// </summary>
    [Theory]
    [InlineData("""{"version":4}""", true)]
    [InlineData("""{"version":6}""", false)]
    [InlineData("""{"version":"six"}""", true)]
    [InlineData("""{"vers""", true)]
    public void OnlyOlderOrDamagedDataIsReplaced(string dataVersion, bool unpacks)
    {
        Ship(version: 5, "a.zip");
        _data.Write("version.json", dataVersion);
        Assert.Equal(unpacks, Start());
    }

    [Fact]
    public void AStartThatStopsHalfWayIsFinishedByTheNext()
    {
        Ship(version: 1, "a.zip", "b.zip");
        // A directory named like the file in b.zip makes that write fail after a.zip has been
        // unpacked. The next start must return true, so the failed one may not pass for complete.
        var obstacle = Directory.CreateDirectory(_data["files/b.txt"]);
        Assert.NotNull(Record.Exception(() => Start()));
        Assert.Contains("files/a.txt", _data.Files);

        obstacle.Delete();
        Assert.True(Start());
        Assert.Contains("files/b.txt", _data.Files);
    }

    [Fact]
    public void ANameThatLeavesTheFolderStopsTheStart()
    {
        _shipped.Write("version.json", """{"version":1,"files":[{"name":"/../../a.zip"}]}""");
        Assert.Throws<UnauthorizedAccessException>(() => Start());
        Assert.Empty(_data.Files);
    }

    [Fact]
    public void TheLevelCopySkipsLevelsThatAreNotShipped()
    {
        TestGame.Boot();
        _shipped.Write("level_2.db", "two");
        // The copy is a routine that advances with the game's frames, hence the boot before it and
        // the RunUntil after it.
        Zenti.Instance.StartRoutine(LevelDataCopier.CopyLevels(_shipped.Root, _data.Root));

        TestGame.RunUntil(() => LevelDataCopier.IsLevelDataCopied);
        Assert.Equal(["level_2.db"], _data.Files);
    }

    private bool Start() => ShippedData.CheckVersions(_shipped.Root, _data.Root);

    /// <summary>Ships each name as an archive that holds one text file called after it.</summary>
    private void Ship(int version, params string[] names)
    {
        const string hash = "1234567890";
        foreach (var name in names)
        {
            // With "a.zip" this writes files/a.txt holding "a.zip" and packs it as
            // files/a_1234567.zip, the name carrying the first seven characters of the hash.
            var text = _shipped.Write($"files/{Path.ChangeExtension(name, ".txt")}", name);
            ZipFile.ZipFiles([text], _shipped[$"files/{Utils.HashName(name, hash)}"]);
        }

        var files = KJSONObject.CreateList(names.Select(name => KJSONObject.CreateDict().Set("name", name).Set("hash", hash)));
        _shipped.Write("version.json", KJSONObject.CreateDict().Set("version", version).Set("files", files).ToString());
    }
}
