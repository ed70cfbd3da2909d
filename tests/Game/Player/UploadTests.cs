/*
 * Runs the upload queue of the player's record against the test server or against canned replies.
 * The constructor registers a fresh account and queues one snapshot, which most tests then send
 * with Upload. ServerOutage.Answering replaces the server's reply until disposed, and Conflicting
 * builds the reply that carries another copy. What is checked is the syncer's state, the queue in
 * memory, and the queue and record files on disk.
 */
using Kestal.Net;
using Kestal.Sdk;
using Kestal.Tutorial;
using static Kestal.Player.UserInfoSyncer;

namespace Kestal.Tests.Player;

public sealed class UploadTests : PlayerStage
{
    public UploadTests()
    {
        // Uploads wait for the lesson of the second story.
        Info.tutorialInfo.OnTutorialCompleted(TutorialMgr.StoryTwoCase);
        // A new id for each test keeps one account's server data from reaching another test.
        Manager.RegisteredWith(AcctType.PlumcrestGuest, Guid.NewGuid().ToString("N"), "open");
        Syncer.StartSync();
        // Leaves exactly one snapshot waiting; several tests count on it.
        Manager.Sync();
    }

    private static UserInfoSyncer Syncer => Manager.syncer;

    [Fact]
    public void AChangeMadeInOneSaveReachesTheDiskAndTheUploadQueueOnceWithAllItsParts()
    {
        // The upload queued by the constructor is already in Added, so the test compares with this
        // starting number.
        var (coins, level, added) = (Package.cash, Info.levelInfo.level, Syncer.Queue.Added);
        var saves = 0;
        void Count() => saves++;
        Manager.Saved += Count;
        try
        {
            // Saves asked for inside the action are held back until it ends, so the award, the
            // level and the sync request make one write and one upload.
            Manager.SaveOnceAfter(() =>
            {
                UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, 10));
                Info.levelInfo.level++;
                UserDataService.Save(sync: true);
                Assert.Equal(0, saves);
            });
        }
        finally
        {
            // The manager outlives the test, so a handler left on it would go on counting.
            Manager.Saved -= Count;
        }

        // The record is read back from the file and from the newest snapshot, because checking
        // Info would only show what is in memory.
        var stored = new RecordFile(GameConfig.UserConfigPath).Load()!;
        var queued = UserInfo.FromCopy(Syncer.Queue.Snapshots.Last())!;
        Assert.Equal((1, added + 1), (saves, Syncer.Queue.Added));
        Assert.Equal((coins + 10, level + 1), (stored.packageInfo.cash, stored.levelInfo.level));
        Assert.Equal((coins + 10, level + 1), (queued.packageInfo.cash, queued.levelInfo.level));
    }

    /// <summary>A record that counts more uploads than the queue has taken: saved by this device, or taken from the server.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyASavedRecordWhoseUploadWasLostIsQueuedAgain(bool isServersCopy, int queued)
    {
        // An empty queue and a count 3 ahead of it look like an upload that was lost.
        Syncer.DiscardData();
        var ahead = Info.SerializeToJson().Set("syncCount", Syncer.Queue.SyncCount + 3).ToString();
        if (isServersCopy)
            Assert.True(Manager.OverWrite(StringUtil.ToBase64String(ahead)));
        else
            File.WriteAllText(GameConfig.UserConfigPath, ahead);
        Manager.Init();

        // The second update must not queue the same record again.
        Manager.DoUpdate(0);
        Manager.DoUpdate(0);
        Assert.Equal(queued, Syncer.Queue.Snapshots.Count);
        // In both cases the queue file catches up with the record's count, so the gap is not found
        // again at the next start.
        Assert.Equal(Info.syncCount, UserSyncData.Load(GameConfig.OfflineDataFile).SyncCount);
    }

    /// <summary>
    /// Up to 2000 coins and 2 stars may differ in either direction, and this record may be up to 2
    /// levels ahead. Being one level behind already asks the player.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, -2, true)]
    [InlineData(-2000, 2, 2, true)]
    [InlineData(2001, 0, 0, false)]
    [InlineData(0, 3, 0, false)]
    [InlineData(0, -1, 0, false)]
    [InlineData(0, 0, 3, false)]
    public void OnlyASmallConflictIsWonSilently(int coinsAhead, int levelsAhead, int starsAhead, bool isSilent)
    {
        Info.levelInfo.level = 10;
        // The server's copy is taken before the changes, so the two records differ by exactly the
        // given amounts.
        using var server = Conflicting(StringUtil.ToBase64String(Info.SerializeToJson().ToString()));
        Package.cash += coinsAhead;
        Package.star += starsAhead;
        Info.levelInfo.level += levelsAhead;

        Upload();
        // A silent win takes over the server's version, 77; an open conflict leaves the version
        // unset until the player chooses.
        Assert.Equal(isSilent ? (Status.Idle, "77") : (Status.Waiting, null), (Syncer.State, Syncer.Queue.version));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"levelInfo":{"level":0}}""")]
    [InlineData("""{"levelInfo":{"level":3},"packageJson":[]}""")]
    public void AnUploadThatTheGameCouldNotLoadIsRefusedAndTheServersCopyKept(string record)
    {
        // A good upload comes first, so that the server holds a copy the refused one could have
        // replaced.
        Upload();
        var held = TestGame.Services.Server.Accounts.Get(Info.userId);

        ZentiServerResponse? reply = null;
        // The record goes straight to the server call, past the queue, since the game's own
        // serialization would not produce these records.
        ZentiServer.Sync(StringUtil.ToBase64String(record), "1234", answer => reply = answer);
        TestGame.RunUntil(() => reply is not null);

        Assert.Equal(SrvCode.ERR_USERINFO_EMPTY, reply!.ec);
        Assert.Equal(held, TestGame.Services.Server.Accounts.Get(Info.userId));
        Assert.Equal(Package.cash, UserInfo.FromCopy(held.Data)?.packageInfo.cash);
    }

    [Fact]
    public void ACopyThatCannotBeShownIsOverruled()
    {
        using var server = Conflicting("not base64!");
        Upload();
        // A copy that cannot be decoded gives the player nothing to choose from, so no event is
        // raised and this record wins.
        Assert.Null(new UserSyncResolveEventProvider().GetEvent());
        Assert.Equal((Status.Idle, "77", false), (Syncer.State, Syncer.Queue.version, Manager.HasConflict));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":999}""")]
    public void AFailedUploadIsKeptAndTriedLessAndLessOften(string reply)
    {
        using var server = ServerOutage.Answering(reply);
        List<int> waits = [];
        Upload();
        while (waits.Count < 8)
        {
            // Counts one-second updates until the syncer leaves Idle, which is the moment it tries
            // again.
            var seconds = 0;
            for (; Syncer.State == Status.Idle; seconds++)
                Syncer.OnUpdate(1);
            waits.Add(seconds);
            Upload();
        }

        // The wait doubles after each failure and stops at 60: after 32 it would be 64.
        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60], waits);
        Assert.Single(Syncer.Queue.Snapshots);
    }

    [Fact]
    public void TheVersionIsSavedAlsoWhenTheQueueWasEmptiedMeanwhile()
    {
        using var server = ServerOutage.Answering("""{"data":{"newDataVersion":"5"}}""");
        // The upload is under way when the queue is emptied; Upload then only waits for its reply.
        // The version must be on disk even with no snapshot left to remove.
        Syncer.OnUpdate(0);
        Syncer.DiscardData();
        Upload();
        Assert.Equal("5", UserSyncData.Load(GameConfig.OfflineDataFile).version);
    }

    [Fact]
    public void TheReplyToAnotherAccountsUploadIsIgnored()
    {
        using var server = ServerOutage.Answering("""{"code":88}""");
        Syncer.OnUpdate(0);
        // The account changes while the first one's upload is unanswered. Code 88 would otherwise
        // mark the new account as forbidden.
        Manager.RegisteredWith(AcctType.Facebook, "other", "open");
        TestGame.RunFor(1);
        Assert.Equal((Status.Idle, 0, false), (Syncer.State, Syncer.Queue.Snapshots.Count, UserDataReader.basis_is_forbidden));
    }

    [Theory]
    [InlineData("""{"version":"3","datas":["a","b"]}""", 2)]
    [InlineData("sealed:AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", 0)]
    [InlineData("[", 0)]
    public void AQueueFileInClearIsReadAndAnUnreadableOneIsEmpty(string stored, int snapshots)
    {
        File.WriteAllText(GameConfig.OfflineDataFile, stored);
        // A file that cannot be read gives an empty queue, not an exception.
        Assert.Equal(snapshots, UserSyncData.Load(GameConfig.OfflineDataFile).Snapshots.Count);
    }

    [Theory]
    [InlineData("<html>", "server bind response with err code -1")]
    [InlineData("""{"code":0,"data":{}}""", "server bind response with err code 0")]
    [InlineData("""{"data":{"gameUserId":"g","dataVersion":"4","gameUserData":"AAAA"}}""", "the server's copy cannot be read")]
    public void ALogOffThatGetsNoUsableAnswerChangesNothing(string reply, string error)
    {
        SDKManager.Instance.Init();
        using var server = ServerOutage.Answering(reply);
        var (record, user) = (Info, Info.userId);
        UnBindResult? result = null;
        UserService.DoFacebookLogoff(answer => result = answer);
        TestGame.RunUntil(() => result is not null);

        Assert.Equal((false, error), (result?.IsSuccess, result?.ErrorMsg));
        // The record, its user and the waiting snapshot must all be as they were before the failed
        // log-off.
        Assert.Equal((record, user, 1), (Info, Info.userId, Syncer.Queue.Snapshots.Count));
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the braces of the JSON stand
    /// as they are.
    /// </summary>
    private static ServerOutage Conflicting(string copy) =>
        ServerOutage.Answering($$$"""{"code":23,"data":{"serverDataVersion":"77","serverData":"{{{copy}}}"}}""");

    /// <summary>
    /// An update of zero seconds starts an upload that is due without adding to the wait. The game
    /// then runs until the reply has been handled, whatever the outcome.
    /// </summary>
    private static void Upload()
    {
        Syncer.OnUpdate(0);
        TestGame.RunUntil(() => Syncer.State != Status.Syncing);
    }
}
