/*
 * Runs the loader's download and apply steps against the local update server and checks what ends
 * up in the data folder. Publish and Offer put a version on the server, Start runs both steps, and
 * ServerOutage handlers watch, stall or spoil the replies. The game, its server and its folders
 * are shared by the tests, so Dispose withdraws the offer, removes the files and restores the
 * shipped content. A refused or failed update must leave the shipped version applied.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using Kestal.Boot;
using Kestal.LocalServices;
using Kestal.Update;

namespace Kestal.Tests.Update;

public sealed class HotUpdateTests : IDisposable
{
    /// <summary>
    /// The hash is a plain label that becomes part of the stored name, as in second_bbb.txt; the
    /// contents are just zeros of the given size.
    /// </summary>
    private static readonly UpdateFile First = new("first.txt", "aaa", 3);
    private static readonly UpdateFile Second = new("second.txt", "bbb", 4);

    private readonly ZentiVersion _shipped;
    /// <summary>
    /// Filled by the server's handlers while the test runs frames, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _fetched = [];

    public HotUpdateTests()
    {
        TestGame.Boot();
        _shipped = ZentiVersion.Parse(File.ReadAllText(GameConfig.VersionInInner));
    }

    private static int Applied => UpdateManager.Instance.VersionNum;

    /// <summary>
    /// One above the shipped version, so the offer counts as newer.
    /// </summary>
    private int Next => _shipped.version + 1;

    public void Dispose()
    {
        TestGame.Services.Server.Updates.Withdraw();
        DownloadFolder.Clear();
        File.Delete(First.PathIn(GameConfig.DataFilesPath));
        File.Delete(Second.PathIn(GameConfig.DataFilesPath));
        // Restoring is needed only when a test got an update applied.
        if (Applied != _shipped.version)
            ZentiApp.RestoreShippedContent();
    }

    [Fact]
    public void AnUpdateFetchesWhatDiffersAndTheNextOneRemovesWhatItNoLongerLists()
    {
        using var server = Watching();
        Offer(Next, First, Second);
        var progress = Start();
        // The progress is the sum of both steps' shares, 0.25 + 0.05.
        Assert.Equal((Next, 0.3f), (Applied, progress.Progress));
        Assert.Equal(Second.StoredName, UpdateManager.Instance.HashName(Second.name));

        Offer(Next + 1, Second);
        Start();
        // Two fetches over both updates: the second update finds its file in place and does not
        // load it again.
        Assert.Equal([First.StoredName, Second.StoredName], _fetched);
        Assert.Equal((Next + 1, false, true), (Applied, IsInPlace(First), IsInPlace(Second)));
        // Applying moves or clears what was downloaded, so nothing may be left behind.
        Assert.Empty(Directory.GetFiles(DownloadFolder.Root));
    }

    [Fact]
    public void ADownloadKilledInMidFileResumesWithThatFile()
    {
        Offer(Next, First, Second);
        // The first file is served as usual; the second stops after half its bytes until the
        // client gives up.
        using (ForFile(Second, context => SendHalf(context, then: () => Task.Delay(Timeout.Infinite, context.Aborted))))
        {
            var task = new SceneObject("UpdateTask").AddComponent<ZentiUpdateTask>();
            task.Init();
            // The second file's presence on disk means the download is now in the middle of it.
            TestGame.RunUntil(() => Second.LengthIn(DownloadFolder.Root) is not null);
            task.SceneObject.DestroyNow();
        }

        using var server = Watching();
        // Two long frames give anything left of the destroyed task a chance to go on; the file
        // must still be incomplete.
        TestGame.Tick(frames: 2, step: 30);
        Assert.False(Second.IsWholeIn(DownloadFolder.Root));
        Start();

        // The watch began after the kill, so a single entry shows that the first file was kept
        // from before.
        Assert.Equal([Second.StoredName], _fetched);
        Assert.Equal((Next, true, true), (Applied, IsInPlace(First), IsInPlace(Second)));
    }

    [Fact]
    public void AnApplyStoppedHalfWayIsFinishedWithoutTheServer()
    {
        Offer(Next, First, Second);
        Run(new DownloadAction(0, new ProgressData()));
        // Moving one file by hand leaves the state of an apply that stopped between two files.
        File.Move(First.PathIn(DownloadFolder.Root), First.PathIn(GameConfig.DataFilesPath));

        // With the server out, the rest can only come from the download folder.
        using var outage = new ServerOutage();
        Start();
        Assert.Equal((Next, true, true), (Applied, IsInPlace(First), IsInPlace(Second)));
    }

    /// <summary>
    /// The three cases damage a downloaded file, the stored request and the stored manifest.
    /// </summary>
    [Theory]
    [InlineData("second_bbb.txt")]
    [InlineData("request.json")]
    [InlineData("version.json")]
    public void ADownloadDamagedOnDiskIsRefusedAndFetchedAgain(string damaged)
    {
        Offer(Next, First, Second);
        Run(new DownloadAction(0, new ProgressData()));
        File.WriteAllText(Path.Combine(DownloadFolder.Root, damaged), "?");
        Run(new ApplyPatchAction(0, new ProgressData()));
        // The undamaged first file must not be put in place either: an update is applied whole or
        // not at all.
        Assert.Equal((_shipped.version, false), (Applied, IsInPlace(First)));

        Start();
        Assert.Equal(Next, Applied);
    }

    /// <summary>
    /// The stored name is built from name and hash, so either of them can carry a path that leads
    /// outside.
    /// </summary>
    [Theory]
    [InlineData("../../escaped", "aaa")]
    [InlineData("escaped", "/../../")]
    [InlineData("/tmp/escaped", "aaa")]
    public void AManifestThatLeadsOutsideIsRefusedBeforeAnyDownload(string name, string hash)
    {
        using var server = Watching();
        // A proper version is published first so that the server offers it; only then is its
        // manifest overwritten with the bad entry.
        Publish(Next, (First, Contents(First)));
        File.WriteAllText(
            Path.Combine(TestGame.Services.Server.Updates.Root, KString.Format("version_{0}.json", Next)),
            new ZentiVersion(Next, [.. _shipped.files, First, new(name, hash, 1)]).ToJson());
        Start();

        Assert.Equal(_shipped.version, Applied);
        // Even the harmless first file is not fetched, so the manifest is checked before the first
        // download.
        Assert.Empty(_fetched);
    }

    [Fact]
    public void AnArchiveIsUnpackedExceptForWhatLeadsOutside()
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because its list of entries is
        // written only then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            archive.CreateEntry("../escaped.txt");
            archive.CreateEntry("unpacked.txt");
        }

        var zip = bytes.ToArray();
        Publish(Next, (new UpdateFile("pack.zip", "ccc", zip.Length), zip));
        Start();

        Assert.True(File.Exists(Path.Combine(GameConfig.DataFilesPath, "unpacked.txt")));
        // The whole data folder is searched, since the entry could land in any folder above the
        // target.
        Assert.Empty(Directory.GetFiles(TestGame.Host.DataFolder, "escaped*", SearchOption.AllDirectories));
    }

    /// <summary>A few kilobytes that unpack to megabytes, said plainly in the headers or hidden behind a smaller size.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArchiveThatUnpacksToMoreThanItsHeadersAllowOrItsLimitIsRefusedAndNothingOfItIsKept(bool lies)
    {
        const int unpacked = 4 << 20;
        // The lying archive declares 1000 bytes, so its headers look harmless and the limit has to
        // hold while unpacking.
        var zip = lies ? ZipFixture.Lying(unpacked, declared: 1000) : ZipFixture.Zeros(unpacked);
        // A precondition of the test: the contents must exceed the allowed ratio, or there would
        // be nothing to refuse.
        Assert.True(zip.Length * PackageLimit.MostRatio < unpacked);
        var pack = new UpdateFile("pack.zip", "ddd", zip.Length);
        Publish(Next, (pack, zip));
        Start();

        Assert.Equal(_shipped.version, Applied);
        // Neither unpacked entries, nor the stored archive, nor a half-filled .unpacking folder
        // may remain.
        Assert.All([GameConfig.DataPath, DownloadFolder.Root], folder =>
        {
            Assert.Empty(Directory.GetFiles(folder, "zeros*", SearchOption.AllDirectories));
            Assert.Empty(Directory.GetFiles(folder, pack.StoredName, SearchOption.AllDirectories));
            Assert.Empty(Directory.GetDirectories(folder, "*.unpacking", SearchOption.AllDirectories));
        });
        Assert.NotEmpty(LangUtil.Get("k.ui_begin_check"));
    }

    /// <summary>
    /// With plenty of room the ratio decides: 2,000,000 * 100 = 200,000,000. With 1000 bytes free
    /// beyond the reserve, those 1000 are the limit; below the reserve it is 0 and not negative.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 1L << 40, 200_000_000)]
    [InlineData(2_000_000, PackageLimit.KeptFreeBytes + 1000, 1000)]
    [InlineData(2_000_000, PackageLimit.KeptFreeBytes - 1000, 0)]
    public void AnArchiveMayUnpackToAHundredTimesItsSizeAndNeverIntoTheDisksLastRoom(long archive, long free, long limit) =>
        Assert.Equal(limit, PackageLimit.For(archive, free));

    [Theory]
    [InlineData(BundleManifest.FileName)]
    [InlineData("data.zip")]
    public void AnUpdateThatCannotBeLoadedLeavesTheShippedContent(string name)
    {
        // The contents are nine zero bytes, neither a manifest nor an archive, so the download
        // succeeds and the failure comes on loading.
        Offer(Next, new UpdateFile(name, "garbage", 9));
        Start();

        Assert.Equal(_shipped.version, Applied);
        Assert.Equal(_shipped.ToJson(), File.ReadAllText(GameConfig.VersionInData));
        Assert.NotEmpty(LangUtil.Get("k.ui_begin_check"));
    }

    /// <summary>
    /// The path fragments pick the version query, the manifest or the file itself, so the server
    /// fails at each stage of a download.
    /// </summary>
    [Theory]
    [InlineData("update.json", "stalls")]
    [InlineData("update.json", "babbles")]
    [InlineData("version_", "stalls")]
    [InlineData("version_", "closes")]
    [InlineData("version_", "babbles")]
    [InlineData("first_", "stalls")]
    [InlineData("first_", "closes")]
    [InlineData("first_", "babbles")]
    public void ABadServerHoldsNothingUpAndChangesNothing(string path, string habit)
    {
        Offer(Next, First);
        // Requests whose path lacks the fragment get an empty habit and are answered normally.
        using var server = new ServerOutage((context, next) => (context.Request.Path.Contains(path) ? habit : "") switch
        {
            "stalls" => Task.Delay(Timeout.Infinite, context.Aborted),
            "closes" => SendHalf(context, then: () => Task.Run(context.Abort)),
            "babbles" => context.Response.WriteAsync("""{"updateNum":[],"version":"<html>"}"""),
            _ => next(context),
        });

        // Tuple members are evaluated from left to right, so Start runs before Applied and
        // IsInPlace are read. The progress still reaches 0.3: a failed update does not hold the
        // loader back.
        Assert.Equal((0.3f, _shipped.version, false), (Start().Progress, Applied, IsInPlace(First)));
    }

    private static bool IsInPlace(UpdateFile file) => file.IsWholeIn(GameConfig.DataFilesPath);

    private static byte[] Contents(UpdateFile file) => new byte[file.size];

    /// <summary>The loader's first two steps.</summary>
    private static ProgressData Start()
    {
        var progress = new ProgressData();
        Run(new DownloadAction(0.25f, progress));
        Run(new ApplyPatchAction(0.05f, progress));
        return progress;
    }

    /// <summary>
    /// Frames grow longer while a step lasts, so that a stall takes little real time and a real reply still gets some.
    /// </summary>
    private static void Run(LoadingAction step)
    {
        step.OnStart();
        // The step grows with the square of the frame: none at frame 0, 1 second at frame 10, and
        // 3 seconds from frame 18 on. The 200 frames thus cover over nine minutes of game time,
        // enough for timeouts to run out.
        for (var frame = 0; step.OnUpdate(0) == RunningStatus.Running; frame++)
        {
            Assert.True(frame < 200, "The step does not end.");
            TestGame.Tick(step: Math.Min(frame * frame / 100f, 3));
        }
    }

    private static ServerOutage ForFile(UpdateFile file, ExchangeHandler answer) =>
        new((context, next) => context.Request.Path.Contains(file.StoredName) ? answer(context) : next(context));

    private static async Task SendHalf(HttpExchange context, Func<Task> then)
    {
        // Four bytes are announced and two sent, so the client knows that the reply is unfinished.
        context.Response.ContentLength = 4;
        await context.Response.WriteAsync("{{");
        await then();
    }

    private ServerOutage Watching() => new((context, next) =>
    {
        // Only paths with exactly one "/files/" are recorded; version queries and manifests pass
        // unrecorded.
        if (context.Request.Path.Split("/files/") is [_, var name])
            _fetched.Enqueue(name);
        return next(context);
    });

    private void Offer(int version, params UpdateFile[] files) =>
        Publish(version, [.. files.Select(file => (file, Contents(file)))]);

    /// <summary>Offers the shipped content with these files added to it, or in the place of those of their names.</summary>
    private void Publish(int version, params (UpdateFile File, byte[] Bytes)[] files)
    {
        // UnionBy keeps the first entry of each name, so the given files win over shipped ones of
        // the same name.
        var manifest = new ZentiVersion(version, [.. files.Select(each => each.File).UnionBy(_shipped.files, file => file.name)]);
        var stored = files.Select(each => (each.File.StoredName, each.Bytes));
        TestGame.Services.Server.Updates.Publish(version, manifest.ToJson(), stored);
    }
}
