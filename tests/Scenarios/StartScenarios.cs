/*
 * Starts the game under good and bad conditions and checks what the player sees and which record
 * survives. A test plays several sessions on one computer, changing files or the server's
 * behaviour in between, and compares coins and level with those of the device and of the server's
 * copy. A new player has 2000 coins, and Earn adds a known number, so a sum tells which record
 * won. Uploader.State at Idle marks a finished login, and tests that need the server's copy wait
 * for the uploads first.
 */
using Kestal.Boot;
using Kestal.LocalServices;
using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

public sealed class StartScenarios : IDisposable
{
    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void AFirstStartAsksForTheTermsAndASecondDoesNot()
    {
        var token = _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.WaitForPopup<PopupTerms>();
            session.Game.Click("Privacy");
            session.Game.RunUntil(() => session.Game.Host.Opened.Count == 1);

            session.Game.ClickStart();
            // The coins are read after the login has settled, since they are the account's values
            // and not the ones shown before it.
            session.Game.RunUntil(() => Uploader.State == UserInfoSyncer.Status.Idle);
            Assert.Equal((2000, 5, 1), (Info.packageInfo.cash, Info.packageInfo.cake, Info.packageInfo.star));
            Earn(5);
            Console.Write(Info.token);
        });

        Assert.NotEmpty(token);
        // The token printed by the session must not stand as readable text in the user record, and
        // the offline file must begin with its sealed mark.
        Assert.DoesNotContain(token, File.ReadAllText(_computer.PathOf("User/user.json")));
        Assert.StartsWith("sealed:", File.ReadAllText(_computer.PathOf("Offline/offline.json")));
        Assert.Equal(token, _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            Assert.False(Popups.Instance.HasPopup);
            // Checked without pressing start: the 2000 + 5 coins come from the record on the
            // device.
            Assert.Equal(2005, Info.packageInfo.cash);
            Console.Write(Info.token);
        }));
    }

    [Fact]
    public void WithTheServerDownANewPlayerIsToldSoAndAReturningPlayerPlays()
    {
        _computer.Play(session =>
        {
            session.SetServerDown(true);
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.DismissMessage("k.error_network");
            Assert.Equal("", Info.userId);

            session.SetServerDown(false);
            // The same session tries again, so a failed login must leave the start button usable.
            session.Game.ClickStart();
            session.Game.RunUntil(() => UserDataReader.is_user_logined_on_server);
        });

        _computer.Play(session =>
        {
            // A returning player has a record on the device, and getting through EnterGame without
            // a server is the whole check.
            session.SetServerDown(true);
            session.Game.EnterGame();
        });
    }

    [Fact]
    public void AGameServerThatBabblesOrClosesEarlyHoldsUpNoStartAndHarmsNoRecord()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Earn(5);
            session.WaitForUploads();
        });

        _computer.Play(session =>
        {
            // POST requests get a reply that breaks off into something that is no JSON, while the
            // others reach the server as usual.
            session.Server.Interceptor = (context, next) => context.Request.Method == "POST"
                ? context.Response.WriteAsync("""{"code":0,"data":<html>""")
                : next(context);
            session.Game.EnterGame();
            Earn(1);
            session.Game.RunFor(5);
            // The coins are 2000 + 5 + 1, the bad reply is not taken for a ban, and the one
            // snapshot still queued shows that the upload doesn't count as done.
            Assert.Equal((2006, 0, 1), (Info.packageInfo.cash, Info.basicInfo.isForbidden, Uploader.Queue.Snapshots.Count));
        });

        _computer.Play(session =>
        {
            session.Server.Interceptor = (context, next) => context.Request.Method == "POST"
                ? CloseInMidReply(context)
                : next(context);
            session.Game.EnterGame();
            Assert.Equal((2006, 0), (Info.packageInfo.cash, Info.basicInfo.isForbidden));

            // With the server answering again, the upload kept from the session before goes out,
            // and the server's copy reaches 2006.
            session.Server.Interceptor = null;
            session.WaitForUploads();
            Assert.Equal(2006, session.ServerCopy?.packageInfo.cash);
        });

        static async Task CloseInMidReply(HttpExchange context)
        {
            // Announces 40 bytes, sends 22 and drops the connection, so the reply ends inside its
            // JSON.
            context.Response.ContentLength = 40;
            await context.Response.WriteAsync("""{"code":0,"data":{"gam""");
            context.Abort();
        }
    }

    [Fact]
    public void ABanStopsUploadsAndBlocksEntryUntilItIsLifted()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Server.Accounts.SetBanned(Info.userId, true);
            // The earned coins give the game something to upload, and through that exchange it
            // learns of the ban.
            Earn(5);
            session.Game.RunUntil(() => UserDataReader.basis_is_forbidden);
        });

        _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.Game.ClickStart();
            session.WaitForPopup<PopupForbidden>();
            // None shows that the login has not started the uploader. The ban is lifted below for
            // the next session, since the server is reached through a session.
            Assert.Equal(UserInfoSyncer.Status.None, Uploader.State);
            session.Server.Accounts.SetBanned(Info.userId, false);
        });

        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForUploads();
            // The 5 coins earned as the ban fell were kept on the device and are uploaded once it
            // is lifted.
            Assert.Equal((2005, 0), (session.ServerCopy?.packageInfo.cash, session.ServerCopy?.basicInfo.isForbidden));
        });
    }

    [Fact]
    public void TheNoticeComesBeforeStartAndTheReloadScreenLeadsBackIn()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            // Written after this session has entered the game, so the next start is the one that
            // shows the notice.
            File.WriteAllText(session.Services.Sdk.BulletinPath("en"), "The fair opens on Sunday.");
        });

        _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.WaitForPopup<PopupNotice>();
            // The start button must exist and refuse clicks while the notice is open; a missing
            // one gives null, which fails this check too.
            Assert.False(session.Game.World.FindComponent<Welcome>()?.IsClickable);
            session.Game.Click("Ok");

            var screen = OverwriteUserData.Open();
            session.Game.Click("ClickArea");
            session.Game.RunUntil(() => !screen.Exists() || !screen.SceneObject.IsActive);
            Assert.Equal(UserInfoSyncer.Status.Idle, Uploader.State);
        });
    }

    [Fact]
    public void AKillAmidSavesLeavesTheOldRecordOrTheNew()
    {
        for (var round = 0; round < 10; round++)
        {
            // The ten rounds end after 2, 5, 8 and so on up to 29 lines, so that the kill falls at
            // different points of the saving.
            var saved = _computer.PlayUntilKilled(SaveForEver, afterLines: 2 + round * 3);

            var file = KJSON.Deserialize(File.ReadAllText(_computer.PathOf("User/user.json")), omitError: false)!;
            var lastReported = StringUtil.TryParseString(saved[^1]);
            // A coin is saved before its line is printed, so the kill may fall between the two:
            // after a last line of 2002 the file may hold 2002 or 2003, but nothing older and
            // nothing torn.
            Assert.InRange(file.RequireDict("packageJson").GetInt("cash"), lastReported, lastReported + 1);
            Assert.Empty(Directory.GetFiles(_computer.PathOf("User"), "*damaged*"));
        }

        static void SaveForEver(Session session)
        {
            // Ends only by the kill. The lines that it prints are also what PlayUntilKilled
            // counts.
            while (true)
            {
                Earn(1);
                Console.WriteLine(Info.packageInfo.cash);
            }
        }
    }

    [Fact]
    public void ADamagedSaveIsKeptAsideAndTheServersCopyComesBackAtLogin()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Info.levelInfo.level = 9;
            Earn(7000);
            session.WaitForUploads();
        });
        // Cut off after the first key, so the file can't be read as JSON.
        File.WriteAllText(_computer.PathOf("User/user.json"), "{\"userId\":");

        Assert.Equal(_computer.PathOf("User/user.json.damaged-1"), _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            var notice = session.WaitForPopup<PopupDamagedSave>();
            // Before the login the player has a fresh record of level 1 and 2000 coins. The
            // server's level 9 and 9000 coins come with the login below.
            Assert.Equal((1, 2000), (Info.levelInfo.level, Info.packageInfo.cash));
            session.Game.Click("Ok");
            session.Game.ClickStart();
            session.Game.RunUntil(() => Uploader.State == UserInfoSyncer.Status.Idle);
            Assert.Equal((9, 9000), (Info.levelInfo.level, Info.packageInfo.cash));
            // The fresh record must give way without a question to the player, although it differs
            // from the server's.
            Assert.False(UserInfoManager.Instance.HasConflict || Popups.Instance.HasPopup);
            Console.Write(notice.copy.Content);
        }));
        Assert.Equal("{\"userId\":", File.ReadAllText(_computer.PathOf("User/user.json.damaged-1")));
    }

    [Fact]
    public void HoweverTheSaveIsLostTheServersCopyComesBackEvenWhenItDiffersLittle()
    {
        // Must match the saved text exactly, or the replacements below change nothing; the check
        // that the damaged text differs catches that.
        const string FirstLevel = "\"levelInfo\":{\"level\":1,";
        (string Kind, Func<string, string?> Damage)[] damages =
        [
            ("truncated", text => text[..(text.Length / 2)]),
            ("garbage", _ => "\u0001\u00ff%PDF"),
            ("a list", _ => "[1,2,3]"),
            ("a field of the wrong type", text => text.Replace(FirstLevel, "\"levelInfo\":{\"level\":\"one\",")),
            ("a number beyond its type", text => text.Replace(FirstLevel, "\"levelInfo\":{\"level\":99999999999,")),
            ("a negative level", text => text.Replace(FirstLevel, "\"levelInfo\":{\"level\":-3,")),
            ("removed", _ => null),
        ];

        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Earn(45);
            session.WaitForUploads();
        });

        // The coins that the server's copy holds, and the number of damaged files kept so far.
        // Each round adds a coin, so the rounds build on one another and their order matters.
        var (coins, kept) = (2045, 0);
        foreach (var (kind, damage) in damages)
        {
            var file = _computer.PathOf("User/user.json");
            var text = File.ReadAllText(file);
            var damaged = damage(text);
            Assert.NotEqual(text, damaged);
            if (damaged is null)
                File.Delete(file);
            else
                File.WriteAllText(file, damaged);

            // The number goes up only when there is a file to set aside, so the first damage
            // expects damaged-1, while the removed file expects no notice and no copy.
            var notice = damaged is null ? "none" : _computer.PathOf($"User/user.json.damaged-{++kept}");
            var seen = _computer.Play(ComeBackAndEarnACoin).Split(Environment.NewLine);
            // The kind stands on both sides so that a failure names the damage. The rest is the
            // notice, the coins after the login and the server's coins after one more: 2045 and
            // 2046 in the first round.
            Assert.Equal([kind, notice, $"{coins}", $"{coins + 1}"], [kind, .. seen]);
            if (damaged is not null)
                Assert.Equal(damaged, File.ReadAllText(notice));
            coins++;
        }

        static void ComeBackAndEarnACoin(Session session)
        {
            session.Game.LeaveLoader();
            var notice = Popups.Instance.topPopup?.GetComponent<PopupDamagedSave>();
            Console.WriteLine(notice?.copy.Content ?? "none");
            // The notice must be closed before start is clicked, and it doesn't come when the file
            // was removed.
            if (notice is not null)
                session.Game.Click("Ok");

            session.Game.ClickStart();
            session.Game.RunUntil(() => Uploader.State == UserInfoSyncer.Status.Idle);
            Console.WriteLine(Info.packageInfo.cash);
            Earn(1);
            // The server must have the new coin before the session ends, because the next round
            // loses the device's record and expects that coin back.
            session.WaitForUploads();
            Console.WriteLine(session.ServerCopy?.packageInfo.cash);
        }
    }
}
