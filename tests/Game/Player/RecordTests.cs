/*
 * Checks how the player's record is read, written and replaced: that a full record survives a
 * round trip, that old, sloppy or out-of-range values are brought into shape, and that damaged
 * files are kept aside. UserInfo turns text into a record and back, RecordFile puts it on disk
 * through a temporary file, and Vault seals secrets with a key file. Tests that touch the disk use
 * their own temporary folder, and the others work on text or on the shared player.
 */
using System.Text.RegularExpressions;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Player;

public sealed class RecordTests : PlayerStage
{
    /// <summary>
    /// The lists double in length from 1 to 16 entries, so key n holds 2^(n-1) numbers. A list of
    /// another length would not come back unchanged.
    /// </summary>
    private const string Counters =
        """{"1":[3],"2":[1,0],"3":[0,0,2,0],"4":[0,0,0,0,0,0,0,1],"5":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,4]}""";

    /// <summary>
    /// A record that uses its keys in the order in which they are written, since the test compares
    /// whole texts; a new key has to be added at its written place. Three dollar signs make {{{ }}}
    /// the insertion mark and leave shorter runs of braces as JSON, so closing braces must be split
    /// over lines before three of them meet.
    /// </summary>
    private const string FullRecord = $$$"""
        {"devId":"dev_1","userId":"u","sdk_open_id":"o","token":"secret-token","acctType":1,
        "basicInfo":{"nick":"Mia","letter":1,"art":2,"fashion":3,"music":4,"reputation":5,"isForbidden":1},
        "packageJson":{"cash":6,"cake":4,"star":8,"limitlessEnergy":9,"items":[{"id":104,"cnt":2},{"id":1501,"cnt":1}]},
        "energyInfo":{"holdEnergy":1,"lastRecoverUTCTime":10,"lastUpdateTime":11},
        "levelInfo":{"level":12,"failedCount":3,"failedCountForRecommend":2},
        "dressInfo":{"dressId":1501,"owned":"1110,2340","dressgendata":{"levelcosts":[2,4,0,6],
        "gendatadict":{"1":{{{Counters}}},"2":{{{Counters}}},"3":{{{Counters}}},"4":{{{Counters}}}
        }}
        },
        "taskInfo":{"taskinfo":{"type":104,"cost":3,"isSpecial":0,"dateWith":2001},"configId":1,"storyId":10101,"status":3,
        "storyKeyId":7,"snap":{"taskId":10101,"values":[5,12,7,0],"pendAwards":"7,12","evts":[{"type":1,"p1":1}]}},
        "relationInfo":{"relations":[{"npcId":2001,"weight":120,"newMark":1,"favor":2,"rose":3,"progress":2,
        "keyIds":"2001101,2001102","unViewKeyIds":"9"}]},
        "sceneInfo":{"sceneInfos":[10012,20051],"flipMark":false,"sceneMapChecked":true},
        "prefInfo":{"b":2,"a":1},
        "tutorial":{"isbombunlock":true,"iscolorunlock":false,"issquareunlock":true,"ishammerunlock":false,"isgloveunlock":true,
        "issignunlock":false,"isDateUnlock":true,"isVisitUnlock":false,"isStudyUnlock":true,"tutosnap":100,"cases":[200,100]},
        "markInfo":{"questions":[{"id":4,"weight":32,"isTriggered":true}]},
        "signInInfo":{"weekStartTime":13,"currWeekSignInCount":2,"lastTimeSignIn":14},
        "activityInfo":[{"id":1,"actType":103,"isExpired":0,"isClose":1,"isTimeUp":1,"start":15,"end":16,"meta":{"pool":1},"config":null}],
        "mailClaims":[{"mail_id":"5","items":[{"id":101,"cnt":50}]}],
        "paidOrders":[{"order_id":"a1","settled":false},{"order_id":"b2","settled":true}],
        "evaluateInfo":{"_canOpenTime":638712345678901234},"facebookInfo":{"point":true,"received":true},
        "syncCount":17}
        """;

    [Fact]
    public void EveryKeyIsWrittenBackAsItWasRead()
    {
        // Parsing and printing the sample once removes its layout, so both sides of the comparison
        // come from the same writer.
        var text = Json(FullRecord.Replace("\n", "")).ToString();
        var stored = UserInfo.TryParse(text)!.SerializeForStorage().ToString();

        Assert.DoesNotContain("secret-token", stored);
        // The storage form hides the token, yet reading it again has to give the token back in
        // plain form, as the expected text contains it.
        Assert.Equal(text, UserInfo.TryParse(stored)!.SerializeToJson().ToString());
    }

    [Fact]
    public void OlderAndSloppyFormsAreRead()
    {
        var info = UserInfo.Create(Json("""
            {"token":"sealed:AAAA", "levelInfo":{}, "sceneInfo":{"scenes":[1001]},
             "packageJson":{"items":[{"id":104,"cnt":2},{"id":104,"cnt":3}]},
             "dressInfo":{"owned":"1110,,x,2340,",
              "dressgendata":{"levelcosts":[1,2,3,4,5],"gendatadict":{"x":{},"2":{"1":[7,8]}}}},
             "taskInfo":{"taskinfo":{"type":-1}, "snap":{"values":[1,2,3],"pendAwards":"7,99999999999"}}}
            """));

        // A token that cannot be unsealed is read as no token and does not spoil the rest of the
        // record; the missing level and task configuration both start at 1.
        Assert.Equal(("", 1, 1), (info.token, info.levelInfo.level, info.taskInfo.configId));
        // Two entries for item 104 are merged into one: 2 + 3 = 5.
        Assert.Equal(5, Assert.Single(info.packageInfo.items).cnt);
        Assert.Equal(SceneStatus.Unmarked, Assert.Single(info.sceneInfo.SceneList).SceneState);
        Assert.Equal([1110, 2340], info.dressInfo.owned);
        // The list under key 1 has room for one number, so [7,8] is cut to [7].
        Assert.Equal([7], info.dressInfo.GenData.genDataDict[2].gens[1]);
        // 99999999999 does not fit an int and is dropped, while the 7 beside it is kept.
        Assert.Equal([7], info.taskInfo.snap.awardPend);
        Assert.Single(info.taskInfo.snap.values);
        Assert.Null(info.taskInfo.taskPending);
        Assert.Equal((false, false), (info.facebookInfo.point, info.facebookInfo.received));
        Assert.Empty(info.paidOrderInfo.Orders);
    }

    [Fact]
    public void CountsOutOfRangeAreReadWithinItAndLogged()
    {
        UserInfo? info = null;
        var logged = TestGame.LogOf(() => info = UserInfo.TryParse("""
            {"levelInfo":{"level":3},"packageJson":{"cash":-500,"cake":-2,"star":3000000000,"limitlessEnergy":60,
             "items":[{"id":104,"cnt":-4},{"id":105,"cnt":2147483647},{"id":105,"cnt":9},{"id":106,"cnt":7}]},
             "basicInfo":{"art":-5,"music":9,"letter":1e12,"fashion":2147483648,"reputation":-2147483649},
             "relationInfo":{"relations":[{"npcId":2001,"favor":-3},{"npcId":3003,"favor":40}]}}
            """));

        var (package, basic) = (info!.packageInfo, info.basicInfo);
        Assert.Equal((0, 0, int.MaxValue, 60), (package.cash, package.cake, package.star, package.limitlessEnergy));
        // Item 105 appears twice, and int.MaxValue + 9 has to stay at int.MaxValue when the
        // entries are merged.
        Assert.Equal([0, int.MaxValue, 7], package.items.Select(item => item.cnt));
        Assert.Equal(
            (0, 9, int.MaxValue, int.MaxValue, 0), (basic.art, basic.music, basic.letter, basic.fashion, basic.reputation));
        Assert.Equal([0, 40], info.relationInfo.relations.Select(relation => relation.favor));
        Assert.Equal(
            ["1000000000000 letter", "-5 art", "2147483648 fashion", "-2147483649 reputation", "-500 coins", "-2 cakes",
                "3000000000 stars", "-4 of item 104", "-3 favour of character 2001"],
            logged.Select(entry => Regex.Match(entry.Message, "holds (.*), which").Groups[1].Value));
    }

    [Theory]
    [InlineData("""{"type":100,"cost":3,"taskId":10101}""")]
    [InlineData("""{"type":101,"cost":1,"attr":103}""")]
    [InlineData("""{"type":102,"cost":1,"visitNpc":3001}""")]
    [InlineData("""{"type":105,"cost":2,"salonType":3}""")]
    public void APendingTaskKeepsItsKind(string saved) =>
        Assert.Equal(saved, BaseTaskInfo.RecoverFrom(Json(saved))!.Serialize().ToString());

    /// <summary>
    /// Valid JSON is not enough: an empty object, an array, a level that is no number or a package
    /// that is no object are all refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"levelInfo\":")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("""{"levelInfo":{"level":"x"}}""")]
    [InlineData("""{"levelInfo":{},"packageJson":7}""")]
    public void WhatIsNoRecordIsKeptAsideAndNeverAdopted(string text)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Root, "user.json");
        File.WriteAllText(path, text);
        var file = new RecordFile(path);
        Assert.Null(file.Load());
        Assert.Equal(path + ".damaged-1", file.KeptAside);
        Assert.Equal(text, File.ReadAllText(file.KeptAside!));

        File.WriteAllText(path, "again");
        // With an unreadable main file, Load falls back to the temporary file that a broken-off
        // save may have left. The bad text is still kept, under the next free number because
        // .damaged-1 is taken.
        File.WriteAllText(FileUtil.TempPathOf(path), """{"levelInfo":{"level":8}}""");
        Assert.Equal(8, new RecordFile(path).Load()?.levelInfo.level);
        Assert.Equal("again", File.ReadAllText(path + ".damaged-2"));

        var before = Info;
        // The same text sent as a server copy must be refused, and the current record has to
        // remain the very same object.
        Assert.False(Manager.OverWrite(StringUtil.ToBase64String(text)));
        Assert.Same(before, Info);
    }

    [Fact]
    public void ARecordThatTakesTheOldOnesPlaceIsNeverAnsweredFromTheOldOnesLookups()
    {
        const int Suitor = 2001;
        // The copy is taken before the live record is changed, so its favour of 7 can only come
        // from the copy later on.
        var copy = UserInfo.Create(Info.SerializeToJson());
        copy.relationInfo.relations.Add(new Relation(Suitor) { favor = 7 });
        var copyOfServer = StringUtil.ToBase64String(copy.SerializeToJson().ToString());
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        UserDataWriter.package_add(ZentiItems.PropGlove, 3);
        // These reads also go through the lookups while the old record is current, so that a
        // lookup that outlives it would be noticed below.
        Assert.True(UserDataReader.relation_is_know(Suitor) && UserDataReader.package_get_cnt(ZentiItems.PropGlove) == 3);

        Manager.StartOver();
        Assert.False(UserDataReader.relation_is_know(Suitor) || UserDataReader.package_get(ZentiItems.PropGlove) is not null);

        UserDataWriter.relation_update(Suitor, RelationProgress.Visitable);
        Assert.True(Manager.OverWrite(copyOfServer));
        Assert.Equal(7, UserDataReader.relation_get_favor(Suitor));
        // Being the same object matters: a lookup that held an equal copy would take changes that
        // are never saved.
        Assert.Same(Info.relationInfo.relations.Single(), UserDataReader.relation_get(Suitor));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFile()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Root, "user.json");
        var file = new RecordFile(path);
        file.Save(Info);
        // A directory in the place of the temporary file makes the next write fail before the real
        // file is touched.
        Directory.CreateDirectory(FileUtil.TempPathOf(path));

        Package.cash = 1;
        Assert.Contains(TestGame.LogOf(() => file.Save(Info)), entry => entry.Message.Contains("could not be saved"));
        // 2000 is the new player's starting cash from the first save, so the failed save of 1 has
        // left the file as it was.
        Assert.Equal(2000, file.Load()?.packageInfo.cash);
    }

    [Fact]
    public void OnlyThisInstallationsPrivateKeyOpensItsSecrets()
    {
        using var folder = new TempFolder();
        var keyFile = Path.Combine(folder.Root, "key");
        var secret = new Vault(keyFile).Seal("token")!;

        Assert.Equal("token", new Vault(keyFile).Open(secret));
        // Another path means another key, and a secret that this key did not seal opens as null
        // without an exception.
        Assert.Null(new Vault(keyFile + "2").Open(secret));
        // Unix file modes cannot be read on Windows, so only other systems check that the owner
        // alone may read and write the key.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }
}
