using System.Globalization;
using Kestal.Config;
using Kestal.Core;
using Kestal.LocalServices;
using Kestal.Match;
using Kestal.Player;
using Kestal.Screens;
using Kestal.Sdk;
using Kestal.Shop;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// Plays level after level up to the last, as a killed and restarted game, and between levels buys a coin pack, claims a mail,
/// takes the daily gift or plays what the story book offers, picking an answer wherever one is asked. It writes
/// each gain to its <see cref="Ledger"/> as it asks for it and once the game says it was given, and says on its output the
/// record and the server's copy once a start has settled, each level that it plays, each win as it is asked for and once it
/// has stopped, each loss, each other gain as it is told of it with the answers that a task took, and that every level is won.
/// </summary>
/// <remarks>Which levels it loses follows from the record, so that a restarted play goes on with the same plan.</remarks>
public sealed class ScriptedPlay(GameDriver game, DesktopServices services, Ledger ledger) : IMatchEventListener
{
    public const string Purchase = "purchase";
    public const string MailClaim = "mail";
    public const string Gift = "gift";
    public const string LevelWin = "win";
    public const string Story = "story";
    public const string Study = "study";
    public const string Visit = "visit";
    public const string Date = "date";
    public const string StoryAward = "story-award";

    /// <summary>Game time within which a start delivers the orders and claims left open, and sends the queued uploads.</summary>
    private const float SettleSeconds = 120;

    /// <summary>Which of every so many levels is preceded by a purchase, a mail's claim and a daily gift.</summary>
    private const int ErrandEvery = 4;
    private const int PurchaseTurn = 0;
    private const int MailTurn = 1;
    private const int GiftTurn = 2;
    private const int StoryTurn = 3;

    private const string ShopPopup = "PopupShop(Clone)";
    private const string FirstPack = "UiShopGood(Clone)/Buy";
    private const string MailIcon = "MailIcon(Clone)";
    private const string MailPopup = "PopUpUserMail(Clone)";
    private const int MailCoins = 35;
    private const int MailGloves = 1;

    /// <summary>A dress of the first chapter's wardrobe, which no level gives or takes.</summary>
    private const int MailDress = 1230;

    private const string TaskBook = "Widget/Daily/Main/Button";
    private const string StoryBook = "PopupStory2(Clone)/Book";
    private const string StoryStart = StoryBook + "/Requires/StoryRequires(Clone)/Do/Start";
    private const string StoryClaim = StoryBook + "/Awards/StoryAwards(Clone)/Claim";
    private const string StoryBookClose = StoryBook + "/Close";

    /// <summary>Game time within which home, back from a task, has opened the story book, when it does.</summary>
    private const float BookOpensWithin = 1.5f;
    private const int StoryPrice = 1;

    /// <summary>Game time within which a story is read through, its answers picked.</summary>
    private const float StorySeconds = 300;

    /// <summary>The most answers that a story's question offers.</summary>
    private const int MostAnswers = 4;

    private static readonly int[] LevelItems =
        [ZentiItems.PropBompStripe, ZentiItems.PropColorBall, ZentiItems.PropDoubleSqure, ZentiItems.PropMagic, ZentiItems.PropGlove];

    private string? _winning;

    /// <summary>The task that has completed, written as asked, until the record has taken what it gave.</summary>
    private (string Id, string Kind)? _taskGain;

    /// <summary>Moves that it tries to collect the last pieces with, before it takes them.</summary>
    private const int MovesToCollect = 3;

    private const int LossEvery = 3;
    private const int MostLastMoves = 10;
    private const int UnreachedGoal = 999;

    /// <summary>How long a close button that let a tap pass is left before it is tapped again.</summary>
    private const float TapAgainSeconds = 0.5f;

    private readonly PointerMoves _moves = new(game);
    private readonly HashSet<string> _unwatched = [];

    private static UserInfo Info => UserDataReader.Info;

    private static ZentiMatch Running => ZentiMatch.Instance;

    private static PlayMatchInfo Play => Running.PlayMatchInfo;

    /// <summary>Returns once the last level is won: a level played again would count as one beyond it.</summary>
    public void Run()
    {
        EventManager.RegisterEvent<Kestal.Tasks.Task>(EventKeys.TASK_ON_COMPLETED, AskTheTasksGain);
        game.EnterGame();

        // A story that a kill cut short starts again from its beginning as home comes.
        if (TaskManager.HaveTaskPending())
            game.RunUntil(() => TaskManager.Instance.TaskContext is not null);
        Settle();
        ledger.Start();
        Say(ProgressLine.Of(Info).ToString());
        Say(ProgressLine.Of(ServerCopy(), ProgressLine.Server).ToString());
        if (TaskManager.Instance.TaskContext is not null)
            PlayTheTask();
        while (!UserDataReader.level_is_all_complete)
            PlayNextLevel();
        Say(ProgressLine.AllWon);
    }

    /// <summary>A win is asked for just before it is recorded, and has stopped just after.</summary>
    public void OnEvent(ZentiEvent evt)
    {
        if (Play.StopReason != StopReason.LevelWin)
            return;
        if (evt.Type == ZentiEventType.MatchStop)
        {
            _winning = ledger.Ask(LevelWin, Tally.OfWin(Play.TotalGold));
            Say($"{ProgressLine.Winning} {Play.TotalGold}");
        }
        else if (evt.Type == ZentiEventType.MatchStopped && _winning is { } win)
        {
            ledger.Give(win);
            _winning = null;
            Say(ProgressLine.Won);
        }
    }

    /// <summary>The server's copy of the record: the game's own after a start that has sent its uploads.</summary>
    private UserInfo ServerCopy() => UserInfo.FromCopy(services.Server.Accounts.Get(Info.userId).Data)
        ?? throw new InvalidOperationException("The server holds no copy of the record.");

    /// <summary>Waits until the orders and the mail claims that a kill left open are settled and the uploads sent.</summary>
    private void Settle()
    {
        var orders = services.Server.Orders;
        var uploads = UserInfoManager.Instance.syncer.Queue;
        game.RunUntil(() => Info.mailClaimInfo.Claims.Count == 0 && uploads.Snapshots.Count == 0
            && orders.UndeliveredOf(Info.userId).Count == 0, SettleSeconds);
    }

    /// <summary>Writes a gain as given and says so, with the answers that a task took.</summary>
    private void Tell(string id, string kind, int? answered = null)
    {
        ledger.Give(id);
        var answers = answered is { } count ? string.Create(CultureInfo.InvariantCulture, $" {count}") : "";
        Say($"{ProgressLine.Told} {kind}{answers}");
    }

    /// <summary>One of the errands, by the level: so a restarted play goes on with the same plan.</summary>
    private void RunAnErrand()
    {
        switch (Info.levelInfo.level % ErrandEvery)
        {
            case PurchaseTurn:
                BuyTheFirstPack();
                break;
            case MailTurn:
                ClaimAMail();
                break;
            case GiftTurn:
                TakeTheDailyGift();
                break;
            case StoryTurn:
                PlayTheBooksStory();
                break;
        }

        game.RunUntil(() => !Popups.Instance.HasPopup && Widgets.Instance.WidgetData is { IsCommiting: false });
    }

    /// <summary>Buys the shop's first pack through the simulated store, and is told of it by the result's celebration.</summary>
    private void BuyTheFirstPack()
    {
        PopupUtils.Shop();
        TapUntil(() => FirstPack, IsOnTop<PopupSimulatedPayment>);
        var pack = DataManager.Instance.dataPurchases.datas.First(product => product.type == 0);
        var id = ledger.Ask(Purchase, Tally.Of(pack.Awards));
        TapUntil(() => "PopupSimulatedPayment(Clone)/Ok", IsOnTop<PopupPurchaseResult>);
        if (Popups.Instance.topPopup!.GetComponent<PopupPurchaseResult>()!.celebration.IsActive)
            Tell(id, Purchase);
        TapUntil(() => "PopupPurchaseResult(Clone)/Ok", () => !IsOnTop<PopupPurchaseResult>());
        TapUntil(() => IsOnTop<PopupShop>() ? $"{ShopPopup}/Close" : null, () => game.World.Find(ShopPopup) is null);
    }

    /// <summary>
    /// Posts a mail of coins, a glove and a dress through the local server, as the mail tool does, and claims the first mail of
    /// the box; it is told of the claim when the box lets go of that mail.
    /// </summary>
    private void ClaimAMail()
    {
        MailItem[] items = [Item(ZentiItems.Coin, MailCoins), Item(ZentiItems.PropGlove, MailGloves), Item(MailDress, 1)];
        var mail = new LocalServices.Mail("A gift", "Posted by the kill test.", "reward") { ItemList = [.. items] };
        MailSet.PostTo(Path.Combine(game.Host.DataFolder, DesktopServices.FolderName), mail, Info.userId);
        var box = MailManager.Instance;
        box.GetMailsFromSer();
        game.RunUntil(() => box.GetFirstMail() is not null && game.World.Find(MailIcon) is not null);
        TapUntil(() => MailIcon, () => game.World.Find($"{MailPopup}/Claim") is { IsActiveInScene: true });
        var first = box.GetFirstMail()!;
        var id = ledger.Ask(MailClaim, Tally.Of(MailManager.WellFormedItems(first).Select(item => AwardConf.CreateItem(item.id, item.cnt))));
        TapUntil(() => $"{MailPopup}/Claim", () => !box.GetMails().Contains(first) || IsOnTop<PopupSimpleBox>());
        if (!box.GetMails().Contains(first))
            Tell(id, MailClaim);

        static MailItem Item(int id, int count) => new("item", id.ToString(System.Globalization.CultureInfo.InvariantCulture), count);
    }

    /// <summary>Makes today's gift due again, claims it, and is told of it as its awards fly off the popup.</summary>
    private void TakeTheDailyGift()
    {
        UserDataReader.Info.signInfo.lastSignInDayEnd = UserDataReader.Now - 1;
        var reward = PopupUtils.DailyReward(onClose: null)!;
        reward.Show();
        var gift = reward.GetComponent<PopupDailyReward>()!;
        game.RunUntil(() => gift.TakesClaim);
        var id = ledger.Ask(Gift, Tally.Of(AttendanceItem.DayAwards(PopupDailyReward.TodayDay).Select(item => AwardConf.CreateItem(item.id, item.cnt))));
        TapUntil(() => gift.TakesClaim ? "PopupDailyReward(Clone)/Claim" : null, () => !gift.IsAlive);
        Tell(id, Gift);
    }

    /// <summary>
    /// Opens the story book where the player has a star, and claims the awards of the story played last if the book holds
    /// them, or plays the story if the book offers it to start, or else the study, visit or date that the story asks for and
    /// the player can pay; and closes the book again. A claim is told of as the book records the story as over.
    /// </summary>
    /// <remarks>
    /// The awards of a section's last story are left in the book, whose end of the section asks for a suitor's rose; and so
    /// is a salon.
    /// </remarks>
    private void PlayTheBooksStory()
    {
        if (Info.packageInfo.star < StoryPrice || game.World.Find(TaskBook) is not { } book || !PointerDriver.CanReach(book))
            return;

        TapUntil(() => TaskBook, () => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey));
        game.RunUntil(() => TheBook() is not { } page || page.IsAtRest || StoryText() is { IsClickable: true });
        if (StoryText() is { IsClickable: true } text)
        {
            game.Pointer.Click(text.SceneObject);
            game.RunUntil(() => TheBook() is not { } page || page.IsAtRest);
        }

        if (Info.taskInfo.status == StoryStatus.Award && !UserDataReader.task_is_last_story
            && TheBook() is { } held && game.World.Find(StoryClaim) is { } claim && PointerDriver.CanReach(claim))
        {
            var id = ledger.Ask(StoryAward, Tally.Of(held.viewData.awards));
            TapUntil(() => StoryClaim, () => Info.taskInfo.status != StoryStatus.Award);
            Tell(id, StoryAward);
        }
        else if (Info.taskInfo.status == StoryStatus.CanDo && game.World.Find(StoryStart) is { } start && PointerDriver.CanReach(start))
        {
            TapUntil(() => StoryStart, () => TaskManager.Instance.TaskContext?.Task is StoryTask);
            PlayTheTask();
        }
        else if (TheBook() is { } page && page.IsRequiresOn && TaskToPlay(page) is { } card)
        {
            TapUntil(() => card.SceneObject, () => IsPlayed(TaskManager.Instance.TaskContext?.Task));
            PlayTheTask();
        }

        LeaveTheBook();

        static PopupStory? TheBook() =>
            Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject.GetComponent<PopupStory>();

        static StoryRequireItem? TaskToPlay(PopupStory page) => page.Requires.SceneObject
            .SelfAndDescendants(includeInactive: false)
            .Select(each => each.GetComponent<StoryRequireItem>())
            .FirstOrDefault(card => card is { actionArea.SceneObject.IsActiveInScene: true } && IsPlayed(PopupStory.SideTaskOf(card.Require))
                && PopupStory.CanProceed(card.Require) && card.Price <= Info.packageInfo.star && PointerDriver.CanReach(card.SceneObject));

    }

    private static UIStoryDesc? StoryText() =>
        UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<UIStoryDesc>();

    /// <summary>
    /// Closes the story book, which home may open by itself back from a task, once home has come: a story over shows its
    /// text first, which takes a tap before the book lets itself be closed.
    /// </summary>
    private void LeaveTheBook()
    {
        game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
        game.RunFor(BookOpensWithin);
        TapUntil(
            () => StoryText() is { IsClickable: true } text ? text.SceneObject
                : Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) ? game.World.Find(StoryBookClose) : null,
            () => !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && Widgets.Instance.WidgetData is { IsCommiting: false });
    }

    /// <summary>
    /// Taps through the running task at a reader's pace, picking by the level one of the answers where it asks, until it has
    /// ended and the record has what it gave; it tells of the task with the answers that it took.
    /// </summary>
    private void PlayTheTask()
    {
        var sinceTap = 0f;
        var (answered, isAsking) = (0, false);
        game.RunUntil(() =>
        {
            sinceTap += GameDriver.Step;
            var asks = UIDialog.Current is { } dialog && dialog.IsOn(UIDialog.ONOFF_CHOOSE);
            answered += isAsking && !asks ? 1 : 0;
            isAsking = asks;
            if (_taskGain is var (id, kind) && !TaskManager.HaveTaskPending())
            {
                Tell(id, kind, answered);
                _taskGain = null;
            }

            if (TaskManager.Instance.TaskContext is null)
                return _taskGain is null;

            if (sinceTap >= TapAgainSeconds)
            {
                sinceTap = 0;
                var answers = asks ? Answers() : [];
                var answer = answers is [_, ..] ? answers[Info.levelInfo.level % answers.Count].Transform.ScreenCenter() : Display.Size / 2;
                game.Pointer.Click(answer);
            }

            return false;
        }, StorySeconds);
        LeaveTheBook();

        List<SceneObject> Answers() =>
        [
            .. Enumerable.Range(0, MostAnswers)
                .Select(index => game.World.Find($"Options/Option{index}/Body"))
                .OfType<SceneObject>()
                .Where(answer => answer.IsActiveInScene && PointerDriver.CanReach(answer)),
        ];
    }

    /// <summary>The tasks that the play plays: a story, and the studies, visits and dates that a story asks for.</summary>
    private static bool IsPlayed(Kestal.Tasks.Task? task) => task is StoryTask or StudyTask or VisitTask or DateTask;

    /// <summary>
    /// Writes what a task of the book gives as asked for, as the game has told its result and is about to record it: the
    /// stars it costs, its awards, which the answers picked may change, and the favour of characters known by then, the task's
    /// own meetings among them.
    /// </summary>
    private void AskTheTasksGain(Kestal.Tasks.Task task)
    {
        if (!IsPlayed(task) || task.Context is not { } context || task.Simulate)
            return;

        var met = context.GetHolder<RelationOperationHolder>().RelationDatas
            .Where(change => change.operationType is UpdateRelationType.Recognize or UpdateRelationType.Visitable)
            .Select(change => change.npcId).ToHashSet();
        var awards = context.GetHolder<AwardDataHolder>().Awards.Select(award => award.awardConf).OfType<AwardConf>();
        var kind = task.TaskType switch
        {
            TaskType.Study => Study,
            TaskType.Visit => Visit,
            TaskType.Date => Date,
            _ => Story,
        };
        var gain = Tally.OfTask(task.TaskInfo?.Cost ?? 0, awards,
            character => met.Contains(character) || UserDataReader.relation_get(character) is not null);
        _taskGain = (ledger.Ask(kind, gain), kind);
    }

    /// <summary>
    /// Writes the level's items as no longer watched before a lesson of it may give or spend some: the level-start popup's
    /// lesson gives a few boosters to tap, and a level's lesson may use a tool.
    /// </summary>
    private void UnwatchWhatTheLessonsTouch(int level)
    {
        var lessons = TutorialMgr.Instance;
        var taught = Tutorial.Tutorial.CaseOfLevel(level);
        if ((taught >= Tutorial.Tutorial.LevelBase && !Info.tutorialInfo.IsCompleted(taught))
            || lessons.nextCases.Any(lesson => lesson is EnterGameUnlock unlock && unlock.UnlockLevel == level))
        {
            foreach (var item in LevelItems.Select(Tally.ItemName).Where(name => !_unwatched.Contains(name)))
            {
                ledger.Unwatch(item);
                _unwatched.Add(item);
            }
        }
    }
    private static void Say(string line) => Console.WriteLine(line);

    private void PlayNextLevel()
    {
        game.WaitForHome();
        game.CloseTheActivityIntroductions();
        RunAnErrand();
        if (Info.packageInfo.cake < 1)
            UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Energy, CommonConfig.energyMax));

        var isWon = (Info.levelInfo.level + Info.levelInfo.failedCount) % LossEvery != 0;
        UnwatchWhatTheLessonsTouch(Info.levelInfo.level);
        PopupUtils.EnterGame(Info.levelInfo.level);
        game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupEnterGame>() is not null);
        game.FollowTheEntryLesson();
        game.Click("MainContent/Play/Button");
        game.RunUntil(() => ZentiMatch.IsInstantiated && Running is { HasBoard: true, state: MatchState.Start }
            && Running.Contexts.game.isStable);
        Running.RegisterEventListener(this);
        Say(ProgressLine.Playing);
        game.FollowTheLesson();

        _moves.Make();
        if (Play.IsStop && Play.StopReason == StopReason.LevelWin)
            LeaveTheWin();
        else if (isWon)
            Win();
        else
            Lose();
        try
        {
            game.RunUntil(() => GameSceneManager.Instance.curSceneType == SceneType.Home);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"The level was not left, with the scene {GameSceneManager.Instance.curSceneType}, "
                + $"{(isWon ? "to be won" : "to be lost")}: {PointerMoves.Situation()}. {timeout.Message}", timeout);
        }
    }

    /// <summary>Leaves one piece to each goal, which flies to the goal bar as the level stops.</summary>
    private void Win()
    {
        var steps = Running.Services.stepsService;
        steps.AddStep(Math.Max(MovesToCollect + 1 - steps.StepLeft, 0));
        foreach (var goal in Play.targets)
            goal.Left = Math.Min(goal.Left, 1);
        for (var move = 0; move < MovesToCollect && !Play.IsStop; move++)
            _moves.Make();
        foreach (var goal in Play.targets)
            goal.Left = 0;

        LeaveTheWin();
    }

    /// <summary>Taps through the level's end, also of one that the lesson's swaps or the first move had already won.</summary>
    private void LeaveTheWin() =>
        game.RunUntil(() =>
        {
            game.World.FindComponent<UILevelComplete>()?.OnClick();
            return GameSceneManager.Instance.curSceneType != SceneType.Match;
        });

    /// <summary>Runs out of moves and gives up, and leaves the offer of another try.</summary>
    /// <remarks>Some pieces give moves back, and then it makes the last move again.</remarks>
    private void Lose()
    {
        foreach (var goal in Play.targets)
            goal.Left = UnreachedGoal;
        var steps = Running.Services.stepsService;
        for (var tries = 0; Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is null; tries++)
        {
            if (tries > MostLastMoves)
                throw new InvalidOperationException($"The level does not run out of moves: {PointerMoves.Situation()}.");

            if (!Play.IsStop)
            {
                steps.AddStep(1 - steps.StepLeft);
                _moves.Make();
            }

            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is not null
                || (!Play.IsStop && PointerMoves.IsAtRest));
        }

        game.Click("Content/Leave/Button");
        game.RunUntil(() => Play.IsRecorded);
        Say(ProgressLine.Lost);
        game.RunUntil(() => IsOnTop<PopupTryAgain>() || IsBoosterOffered || GameSceneManager.Instance.curSceneType != SceneType.Match);

        // A player who keeps failing a level is offered its booster first, to take or to buy; the play declines.
        if (IsBoosterOffered)
        {
            game.Click($"{Popups.Instance.topPopup!.SceneObject.Name}/Close");
            game.RunUntil(() => IsOnTop<PopupTryAgain>() || GameSceneManager.Instance.curSceneType != SceneType.Match);
        }

        LeaveTheOfferOfAnotherTry();
    }

    /// <summary>Closes the offer of another try, once it is on top, until the level has gone.</summary>
    /// <remarks>
    /// An offer whose booster was declined opens anew as the old one closes, under the same name: the close button is looked
    /// for in the offer on top.
    /// </remarks>
    private void LeaveTheOfferOfAnotherTry() => TapUntil(
        () => IsOnTop<PopupTryAgain>()
            ? Popups.Instance.topPopup!.SceneObject.SelfAndDescendants(includeInactive: false).FirstOrDefault(each => each.Name == "Close")
            : null,
        () => GameSceneManager.Instance.curSceneType != SceneType.Match);

    /// <summary>
    /// Taps a button while there is one to tap and it can be reached, again each little while as long as it lets the taps
    /// pass by (as while it plays itself in), until it is done.
    /// </summary>
    private void TapUntil(Func<string?> button, Func<bool> isDone) =>
        TapUntil(() => button() is { } path ? game.World.Find(path) : null, isDone);

    private void TapUntil(Func<SceneObject?> button, Func<bool> isDone)
    {
        var sinceTap = TapAgainSeconds;
        game.RunUntil(() =>
        {
            sinceTap += GameDriver.Step;
            if (isDone())
                return true;

            if (sinceTap >= TapAgainSeconds && button() is { } target && PointerDriver.CanReach(target))
            {
                sinceTap = 0;
                game.Pointer.Click(target.Transform.ScreenCenter());
            }

            return false;
        });
    }

    private static bool IsBoosterOffered => IsOnTop<PopupRecommendBomb>() || IsOnTop<PopupBuyItem>();

    private static bool IsOnTop<T>()
        where T : Component => Popups.Instance.topPopup?.GetComponent<T>() is not null;
}
