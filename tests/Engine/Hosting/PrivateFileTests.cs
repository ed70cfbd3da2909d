/*
 * Checks that PrivateFile makes files and folders with its own narrow modes, tightens the modes of
 * an existing tree, and sorts failures into kinds. Each test works in a temporary folder of its
 * own. Tests of modes return early where the system has none, and faults are injected for a folder
 * only as long as the returned object is not disposed.
 */
using Kestal.Engine;

namespace Kestal.Tests.Hosting;

public sealed class PrivateFileTests : IDisposable
{
    /// <summary>
    /// In octal these are 644 and 755: the owner may write, and everyone else may read files and
    /// enter folders.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b110_100_100;
    private const UnixFileMode OpenFolder = (UnixFileMode)0b111_101_101;

    private readonly string _folder = Directory.CreateTempSubdirectory("zenti-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void WhatItMakesIsTheOwnersAloneFromTheStart()
    {
        if (!PrivateFile.HasModes)
            return;

        // Two levels are made in one call, and the parent has to get the narrow mode as well as
        // the last folder.
        var folder = PrivateFile.CreateFolder(PathOf("a/b")).FullName;
        PrivateFile.WriteAllBytes(Path.Combine(folder, "user.json"), "{}"u8);
        PrivateFile.AppendAllText(Path.Combine(folder, "events.jsonl"), "{}\n");
        PrivateFile.Create(Path.Combine(folder, "instance.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite).Dispose();

        Assert.Equal([PrivateFile.FolderMode, PrivateFile.FolderMode], [ModeOf(PathOf("a")), ModeOf(folder)]);
        Assert.All(Directory.GetFiles(folder), file => Assert.Equal(PrivateFile.FileMode, ModeOf(file)));
    }

    [Fact]
    public void TighteningClosesAnOldTreeToOthersAndLeavesLinksAndWhatTheyPointAtAlone()
    {
        if (!PrivateFile.HasModes)
            return;

        var elsewhere = PathOf("elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's");
        File.SetUnixFileMode(elsewhere, Open);
        Directory.CreateDirectory(PathOf("User/old"));
        File.WriteAllText(PathOf("User/user.json"), "{}");
        File.WriteAllText(PathOf("User/old/offline.json"), "{}");
        File.CreateSymbolicLink(PathOf("User/link"), elsewhere);
        // Modes are set explicitly, since those of newly made files depend on the process's umask.
        foreach (var folder in new[] { PathOf("User"), PathOf("User/old") })
            File.SetUnixFileMode(folder, OpenFolder);
        foreach (var file in new[] { "User/user.json", "User/old/offline.json" })
            File.SetUnixFileMode(PathOf(file), Open);

        PrivateFile.Tighten(PathOf("User"));

        Assert.All(new[] { PathOf("User"), PathOf("User/old") }, folder => Assert.Equal(PrivateFile.FolderMode, ModeOf(folder)));
        Assert.All(new[] { "User/user.json", "User/old/offline.json" }, file => Assert.Equal(PrivateFile.FileMode, ModeOf(PathOf(file))));
        // Changing the mode through a symbolic link would change its target, so the target keeping
        // its open mode shows that the link was not followed.
        Assert.Equal(Open, ModeOf(elsewhere));
    }

    [Fact]
    public void EachFailureIsToldApartByWhatThePlayerCanDo()
    {
        var inTheWay = Directory.CreateDirectory(PathOf("user.json")).FullName;
        File.WriteAllText(PathOf("draft"), "");
        // A file cannot be moved over a folder, which gives a real error that is neither a full
        // disk nor a refusal.
        var folderInTheWay = Record(() => File.Move(PathOf("draft"), inTheWay, overwrite: true));

        Assert.Equal(WriteFault.DiskFull, PrivateFile.FaultOf(PrivateFile.DiskFullError()));
        Assert.Equal(WriteFault.Denied, PrivateFile.FaultOf(new UnauthorizedAccessException("Access to the path is denied.")));
        Assert.Equal(WriteFault.Other, PrivateFile.FaultOf(folderInTheWay));
        // The second argument becomes the exception's HResult; 30 is the Unix error number for a
        // read-only file system.
        if (PrivateFile.HasModes)
            Assert.Equal(WriteFault.Denied, PrivateFile.FaultOf(new IOException("Read-only file system", 30)));
    }

    [Fact]
    public void AnInjectedFaultMeetsEveryFileMadeBelowItsFolderAndNoOtherUntilLifted()
    {
        var inside = PathOf("User/user.json");
        var outside = Directory.CreateDirectory(PathOf("Outside")).FullName;
        using (PrivateFile.InjectFault(PathOf("User"), PrivateFile.DiskFullError))
        {
            // The folder itself meets the fault, not only what lies below it.
            Assert.Equal(WriteFault.DiskFull, PrivateFile.FaultOf(Record(() => PrivateFile.CreateFolder(PathOf("User")))));
            Assert.Equal(WriteFault.DiskFull, PrivateFile.FaultOf(Record(() => PrivateFile.WriteAllBytes(inside, "{}"u8))));
            PrivateFile.WriteAllBytes(Path.Combine(outside, "user.json"), "{}"u8);
            // Users begins with the same letters as User but is its sibling, so a plain comparison
            // of path prefixes would wrongly refuse it.
            PrivateFile.WriteAllBytes(PathOf("Users"), "{}"u8);
        }

        // The same calls succeed once the using block has lifted the fault.
        PrivateFile.CreateFolder(PathOf("User"));
        PrivateFile.WriteAllBytes(inside, "{}"u8);
        Assert.Equal("{}", File.ReadAllText(inside));
    }

    private static UnixFileMode ModeOf(string path) => OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(path);

    private static Exception Record(Action action) => Assert.ThrowsAny<Exception>(action);
}
