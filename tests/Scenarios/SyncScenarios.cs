/*
 * Plays the game against its own server and checks that a player's record survives outages,
 * restarts, kills, damaged saves, account changes and conflicts with a copy from elsewhere. The
 * runs of a test share one installation, so what one run saves or leaves in the upload queue is
 * what the next one finds. A scenario usually enters the game, lets the first uploads settle,
 * changes coins with Earn, then compares the local record, the queue and the server's copy. Values
 * reach a run as strings in session.Arguments. The expected sums build on the 2000 coins of a new
 * player.
 */
using System.Globalization;
using Kestal.Boot;
using Kestal.Screens;
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

public sealed class SyncScenarios : IDisposable
{
    /// <summary>
    /// Message keys that DismissMessage waits on, to tell how the choice between the two records
    /// ended.
    /// </summary>
    private const string Succeeded = "k.ui_PopupSyncChoose_Upload_Succ";
    private const string TakenBack = "k.ui_PopupSyncChoose_Download_Succ";

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    /// <summary>
    /// Three gains of one coin during an outage leave three snapshots queued, with 2001, 2002 and
    /// 2003 coins. The next run must send them oldest first.
    /// </summary>
    [Fact]
    public void TheQueueOutlivesAnOutageAndARestartAndDrainsInOrder()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForUploads();
            session.SetServerDown(true);
            Earn(1);
            Earn(1);
            Earn(1);
            // Waiting for the logged failure proves that an upload was tried during the outage, so
            // the 2000 below means refused and not merely pending.
            session.Game.RunUntil(() => session.Logged.Exists(line => line.Contains("with http error")));
            Assert.Equal(2000, session.ServerCopy?.packageInfo.cash);
        });

        _computer.Play(session =>
        {
            List<int?> stored = [];
            session.Game.EnterGame();
            // The queue is watched as it shrinks from three to two, one and none. Reading the
            // server's copy at each count gives 2001, 2002 and 2003; a snapshot skipped or sent
            // out of order would change the list.
            for (var left = 2; left >= 0; left--)
            {
                session.Game.RunUntil(() => Uploader.Queue.Snapshots.Count == left);
                stored.Add(session.ServerCopy?.packageInfo.cash);
            }

            Assert.Equal([2001, 2002, 2003], stored);
        });
    }

    /// <summary>
    /// The first three cases expect the waiting snapshot: 2000 + 100 + 20 + 3 = 2123. In the last
    /// one the copy played on elsewhere is the newer, so its 50 coins win.
    /// </summary>
    [Theory]
    [InlineData("stored", 2123)]
    [InlineData("stored, but its answer lost", 2123)]
    [InlineData("lost with the server's database", 2123)]
    [InlineData("played on elsewhere", 50)]
    public void ADamagedSaveGivesWayToTheSnapshotThatWaitedForUploadWhenItIsNewerThanTheServersCopy(string copy, int coins)
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Earn(100);
            session.WaitForUploads();
            // The interceptor lets the server handle the request and then cuts the connection, so
            // the copy is stored while the game sees a failure. The other cases get a server that
            // stores nothing.
            if (session.Arguments[0] == "stored, but its answer lost")
                session.Server.Interceptor = async (context, server) => { await server(context); context.Abort(); };
            else
                session.SetServerDown(true);
            Earn(20);
            Earn(3);
            // Both gains must still be queued after a failed try. Only then is the play elsewhere
            // added, which makes that copy newer than the snapshots.
            session.Game.RunUntil(() => session.Logged.Exists(line => line.Contains("with http error")));
            Assert.Equal(2, Uploader.Queue.Snapshots.Count);
            if (session.Arguments[0] == "played on elsewhere")
                session.PlayElsewhere(level: 20, coins: 50);
        }, copy);
        // JSON cut off in the middle cannot be parsed, so the next start has no usable save.
        File.WriteAllText(_computer.PathOf("User/user.json"), "{\"userId\":");
        if (copy == "lost with the server's database")
            File.WriteAllText(_computer.PathOf("Services/server.db"), "no pages");

        // This start goes step by step, because the damaged save's popup has to be answered before
        // the game can be entered.
        _computer.Play(session =>
        {
            session.Game.LeaveLoader();
            session.WaitForPopup<PopupDamagedSave>();
            session.Game.Click("Ok");
            session.Game.ClickStart();
            session.Game.RunUntil(() => Uploader.State == UserInfoSyncer.Status.Idle);
            // This local hides the test's parameter of the same name and reads the expected coins
            // from the run's argument instead.
            var coins = int.Parse(session.Arguments[0], CultureInfo.InvariantCulture);
            Assert.Equal(coins, Info.packageInfo.cash);
            // The recovered record must also end up on the server, even where the database was
            // lost or the snapshot had already been stored.
            session.WaitForUploads();
            Assert.Equal(coins, session.ServerCopy?.packageInfo.cash);
        }, coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The game killed after the save of a gain wrote the record and before it queued the record's upload.</summary>
    [Fact]
    public void AnUploadLostToAKillBetweenTheRecordAndTheQueueIsQueuedAtTheNextStartAndOnlyThen()
    {
        const string Requeued = "was not queued";
        var printed = _computer.PlayUntilKilled(static session =>
        {
            session.Game.EnterGame();
            session.WaitForUploads();
            // The handler is attached only after the first uploads have settled, so the save that
            // stops at the kill is the one made by Earn below.
            UserInfoManager.Instance.Saved += () => Session.AwaitKill("saved");
            Earn(100);
        });
        Assert.Equal(["saved"], printed);

        _computer.Play(static session =>
        {
            session.Game.EnterGame();
            session.WaitForUploads();
            // 2000 + 100 on both sides shows that the gain was in the saved record and that its
            // upload was made up for. The log line must appear exactly once.
            Assert.Equal((2100, 2100), (Info.packageInfo.cash, session.ServerCopy?.packageInfo.cash));
            Assert.Single(session.Logged, line => line.Contains(Requeued, StringComparison.Ordinal));
        });

        // The record now matches what was uploaded, so another start must queue nothing; the game
        // gets a second to do so wrongly.
        _computer.Play(static session =>
        {
            session.Game.EnterGame();
            session.Game.RunFor(1);
            Assert.Empty(Uploader.Queue.Snapshots);
            Assert.DoesNotContain(session.Logged, line => line.Contains(Requeued, StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// The first try to keep the device's record fails with the server down, and the question must
    /// stay open for a second one.
    /// </summary>
    [Fact]
    public void KeepingTheDevicesRecordCanBeTriedAgainAndIsNotUndoneByOlderSnapshots() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        session.PlayElsewhere(level: 20, coins: 50);
        Earn(1);
        // Set directly after the gain, so the record to keep differs from the one Earn saved.
        Info.packageInfo.cash = 3000;
        session.OpenConflict();

        session.SetServerDown(true);
        session.Game.Click("Keep");
        session.DismissMessage("k.ui_PopupSyncChoose_Upload_Fail");
        session.SetServerDown(false);
        session.Game.Click("Keep");
        session.DismissMessage(Succeeded);

        session.WaitForUploads();
        // Level 1 and 3000 coins are the device's values. Level 20 would mean the other copy had
        // survived, and a lower sum that an older snapshot was sent after the choice.
        Assert.Equal((1, 3000), (session.ServerCopy?.levelInfo.level, session.ServerCopy?.packageInfo.cash));
        Assert.False(Popups.Instance.IsPopupOn(nameof(PopupSyncChoose)) || UserInfoManager.Instance.HasConflict);
    });

    [Fact]
    public void TakingTheServersCopyNeedsTheWordAndThenUploadsOnTopOfIt() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        // The clock is fixed before the other copy is made, so the sync time on its card is known
        // to the minute.
        session.Game.Host.Time.Set(new DateTimeOffset(2026, 6, 3, 15, 30, 0, TimeSpan.Zero));
        session.PlayElsewhere(level: 20, coins: 50);
        Earn(1);
        var popup = session.OpenConflict();
        Assert.Equal(("20", "2026-06-03 15:30"), (popup.serverCard.level.Content, popup.svrSyncTimeLabel.Content));

        session.Game.Click("Take");
        // Part of the word must not enable the button. Cancelling then leaves the conflict open,
        // so TakeServerCopy can go through the whole choice.
        session.Game.Pointer.Type("repl");
        Assert.False(popup.btnTypeOk.Interactable);
        Assert.NotNull(popup.btnTypeOk.SceneObject.GetComponent<Graphic>()!.Material);
        session.Game.Click("Cancel");
        session.TakeServerCopy();
        session.DismissMessage(TakenBack);
        Assert.Equal((20, true), (Info.levelInfo.level, Info.tutorialInfo.IsHammerUnlock));

        // The next gain builds on the copy taken: 50 + 1 = 51.
        Earn(1);
        session.WaitForUploads();
        Assert.Equal(51, session.ServerCopy?.packageInfo.cash);
        Assert.DoesNotContain(session.Logged, line => line.Length > 200);
    });

    /// <summary>
    /// The guest ends with 2000 + 100 = 2100 coins. Binding carries these to a new user id, where
    /// 5000 more make 7100.
    /// </summary>
    [Fact]
    public void BindingAndLoggingOffBringBackEachAccountsProgress() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        var guest = Info.userId;
        Earn(100);
        session.WaitForUploads();

        Assert.False(session.Await<UserLoginResult>(UserService.DoFacebookLogin).hasConflict);
        Assert.NotEqual(guest, Info.userId);
        Earn(5000);
        session.WaitForUploads();

        // With syncing stopped, this coin makes 7101 on the device only. Logging off must drop it,
        // so the queue is empty below and the account later returns with 7100.
        Uploader.StopSync();
        Earn(1);
        Assert.True(session.Await<UnBindResult>(UserService.DoFacebookLogoff).IsSuccess);
        Assert.Equal((guest, 2100, AcctType.PlumcrestGuest), (Info.userId, Info.packageInfo.cash, Info.acctType));
        Assert.Empty(Uploader.Queue.Snapshots);

        var binding = session.Await<UserLoginResult>(UserService.DoFacebookLogin);
        // The guest and the account both have progress now, so unlike the first binding this one
        // needs the player's choice.
        Assert.True(binding.hasConflict);
        var question = PopupUtils.OfferConflict(binding.loginResult!);

        // A second binding's reply while the player still chooses asks nothing more: the open question decides.
        Assert.Null(PopupUtils.OfferConflict(binding.loginResult!));
        Assert.True(question.IfAlive() is { IsClosing: false });
        session.TakeServerCopy();
        Assert.Equal((7100, AcctType.Facebook), (Info.packageInfo.cash, Info.acctType));
    });

    /// <summary>
    /// The second value is the level expected after the swap: 1 for the guest, 20 for the copy
    /// played elsewhere.
    /// </summary>
    [Theory]
    [InlineData("logging off to a guest who has never uploaded", 1)]
    [InlineData("logging off to a guest with progress", 1)]
    [InlineData("taking the server's copy", 20)]
    public void AnotherRecordInPlaceOfTheOneOnShowStartsTheGameAgainFromItsLoadingScreen(string swap, int level) =>
        _computer.Play(PlayAndSwap, swap, level.ToString(CultureInfo.InvariantCulture));

    private static void PlayAndSwap(Session session)
    {
        session.Game.EnterGame();
        var guest = Info.userId;
        session.WaitForUploads();
        if (session.Arguments[0] == "taking the server's copy")
        {
            session.PlayElsewhere(level: 20, coins: 50);
            Earn(1);
            session.OpenConflict();
            session.TakeServerCopy();
            session.DismissMessage(TakenBack);
        }
        else
        {
            session.Game.Click("Main/Button");
            session.Game.Click("Account");
            session.Game.RunUntil(() => !UIManager.Instance.IsLoading && Info.acctType == AcctType.Facebook);
            // Level 9 sets the account apart from the guest's level 1, so a level left over from
            // the old record would show.
            Info.levelInfo.level = 9;
            Earn(5000);
            session.WaitForUploads();

            // As for a guest who linked her account before the lessons that let the game upload were over.
            if (session.Arguments[0] == "logging off to a guest who has never uploaded")
                session.Server.Accounts.Store(guest, "");
            session.Game.Click("Account");
        }

        // The swap must lead back to the loading screen, with no popup or main page of the former
        // record left behind it.
        session.Game.RunUntil(() => session.Game.World.FindComponent<OverwriteUserData>() is not null);
        Assert.False(Popups.Instance.HasPopup || Pages.Instance.IsIn(Pages.Main));
        session.Game.Click("ClickArea");

        // This guest starts at the opening task, while the other cases must reach home with no
        // task running, so the checks part here.
        if (session.Arguments[0] == "logging off to a guest who has never uploaded")
        {
            session.Game.RunUntil(() => UIDialog.Current is { IsShow: true });
            Assert.IsType<InitTask>(TaskManager.Instance.TaskContext?.Task);
            Assert.Equal(PageIds.Home, BookManager.Instance.sceneState.CurrScene.id);
            Assert.Equal((guest, 0, session.Arguments[1]), (Info.userId, Info.taskInfo.configId, Level()));
            return;
        }

        session.Game.WaitForHome();
        Assert.Null(TaskManager.Instance.TaskContext);
        // The level is read from the widget as well as from the record, which catches a home page
        // still showing the former player's level.
        var shown = session.Game.World.FindComponent<LevelWidget>()!.levelText.Content;
        Assert.Equal((session.Arguments[1], session.Arguments[1]), (Level(), shown));

        static string Level() => Info.levelInfo.level.ToString(CultureInfo.InvariantCulture);
    }
}
