/*
 * Runs DataFolderAccess.Prepare on a temporary folder and checks two results: the message shown
 * when the folder cannot be used, and the permissions left on existing files.
 */
namespace Kestal.Tests.Core;

public sealed class DataFolderAccessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public DataFolderAccessTests() => TestGame.Boot();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFolderThatMayNotBeWrittenStopsTheStartWithItsPathAndWhatToDo()
    {
        _folder.Write("User/user.json", "{}");
        // The fault lasts only for this block. The same call afterwards must succeed and leave no
        // file of its own behind.
        using (PrivateFile.InjectFault(_folder["User"], () => new UnauthorizedAccessException("Access to the path is denied.")))
        {
            var denied = Assert.Throws<UnauthorizedAccessException>(() => DataFolderAccess.Prepare(_folder.Root));
            var line = ZentiApp.Refusal(TestGame.Host, denied).Message;

            Assert.Equal(
                $"Zenti cannot start: the data folder {TestGame.Host.DataFolder} cannot be used. Please check that it can be written to and that the disk has room.",
                line);
        }

        DataFolderAccess.Prepare(_folder.Root);
        Assert.Equal(["User/user.json"], _folder.Files);
    }

    [Fact]
    public void WhatOlderVersionsLeftIsClosedToOthersAtStart()
    {
        var record = _folder.Write("User/user.json", "{}");
        // Without Unix permissions there is nothing to compare, so the test passes here unchecked.
        if (!PrivateFile.HasModes)
            return;

        // The bit groups are owner, group and others: here others may read the record, and below
        // they may also list and enter the folder.
        File.SetUnixFileMode(record, (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(_folder["User"], (UnixFileMode)0b111_101_101);

        DataFolderAccess.Prepare(_folder.Root);

        Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(record));
        Assert.Equal(PrivateFile.FolderMode, File.GetUnixFileMode(_folder["User"]));
    }
}
