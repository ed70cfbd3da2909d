/*
 * Drives one game through the timed gifts, tea and rose activities, pausing at the moments to be
 * pictured. The shots form a chain: after the first, they start from the popups, board and player
 * data that earlier ones left, so their order matters. The first shot enters the game, sets up the
 * player's record and calls Serve, which puts the three activities on the schedule. Later shots
 * write activity data directly, click through the popups and wait on conditions. The chain then
 * enters a match, wins it, and ends at home once the activities have run out.
 */
using Kestal.Activities;
using Kestal.Config;
using Kestal.Core;
using Kestal.DevTools;
using Kestal.I18n;
using Kestal.Match;
using Kestal.Player;
using Kestal.Screens;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// Ovela's gifts, the afternoon tea and the maid's roses as a player of level 8 meets them: their introductions, their icons,
/// the gifts of each step, the tea coloured in and served to a complete set with its awards, the roses watered until a box
/// opens and until the circle's last reward, and their pieces in a level.
/// </summary>
public sealed class GiftsTeaRoseShots : ShotSet
{
    private const int Level = 8;

    /// <summary>How long the three kinds run.</summary>
    private const int Days = 3;

    /// <summary>A level without a lesson, whose board shows the tea beside its goals.</summary>
    private const int PlainLevel = 12;

    /// <summary>How long a move may take to count before it is taken as sent back.</summary>
    private const float MoveSeconds = 2;

    /// <summary>How long after the tea's popup opens its last won tea is halfway coloured in.</summary>
    private const float ColouringSeconds = 0.6f;
    /// <summary>How long after the watering shot the group's box is lifted and opening.</summary>
    private const float BoxOpeningSeconds = 1.9f;

    /// <summary>How long the badges take to come in and spring their gifts, the win's emptied box faded.</summary>
    private const float BadgesSettledSeconds = 2.5f;

    /// <summary>The rose whose bloom finishes the circle and brings its last reward.</summary>
    private const int LastRose = 7;
    /// <summary>
    /// These three names serve both as lookup names in World.Find and as the first part of click
    /// paths such as "{Tea}/Close", so a renamed popup has to be changed only here.
    /// </summary>
    private const string Gifts = "PopupOvelaGifts(Clone)";
    private const string Tea = "PopupActivityAfternoonTea(Clone)";
    private const string Rose = "PopupActivityMaidAndRose(Clone)";

    /// <summary>
    /// Serve parses this and adds the times, which is why no entry has a start or an end. Each
    /// "detail" object is handed on unread, so its keys have to be the ones the activity itself
    /// looks up.
    /// </summary>
    private const string Schedule = """
        [
          { "id": 14, "type": "PRESENT_OF_OVELA", "detail": {} },
          { "id": 15, "type": "MAID_AND_ROSE", "detail": { "rewards_circle_count": 1,
            "level1-1": { "rewards": [{ "item_key": 101, "item_count": 150 }] },
            "level1-2": { "rewards": [{ "item_key": 104, "item_count": 1 }, { "item_key": 101, "item_count": 200 }] },
            "level1-3": { "rewards": [{ "item_key": 105, "item_count": 1 }, { "item_key": 107, "item_count": 1 }, { "item_key": 101, "item_count": 300 }] },
            "level1-4": { "rewards": [{ "item_key": 109, "item_count": 1800 }, { "item_key": 108, "item_count": 1 }] } } },
          { "id": 16, "type": "AFTERNOON_TEA_PARTY", "detail": { "input_num": [2, 2, 2, 2, 1, 1, 1, 1, 1, 1],
            "level1": { "rewards": [{ "item_key": 101, "item_count": 200 }, { "item_key": 104, "item_count": 1 }] },
            "level2": { "rewards": [{ "item_key": 101, "item_count": 300 }, { "item_key": 105, "item_count": 1 }] },
            "level3": { "rewards": [{ "item_key": 101, "item_count": 500 }, { "item_key": 106, "item_count": 1 }] },
            "level4": { "rewards": [{ "item_key": 101, "item_count": 800 }, { "item_key": 109, "item_count": 3600 }] } } }
        ]
        """;

    /// <summary>
    /// Looked up afresh on each use and assumed to be there, so this and the two properties below
    /// can be read only after the first shot has waited for the activities.
    /// </summary>
    private static OvelaGiftsActivity GiftsActivity => ActivityManager.Instance.GetActivity<OvelaGiftsActivity>()!;

    private static AfternoonTeaActivity TeaActivity => ActivityManager.Instance.GetActivity<AfternoonTeaActivity>()!;

    private static MaidAndRoseActivity RoseActivity => ActivityManager.Instance.GetActivity<MaidAndRoseActivity>()!;

    private static Transform Top => UIManager.Instance.Group[UILayerNames.Top].Transform;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("timed-gifts-intro", game =>
        {
            // The record is written only after the home page is up and the lessons and stories are
            // passed, so that none of them stands in front of the introductions.
            game.EnterGame();
            game.WaitForHome();
            StartSteps.PassTheLastHomeLessons();
            StartSteps.PassTheGuidedStories();
            UserDataReader.Info.levelInfo.level = Level;
            UserDataReader.Info.basicInfo.nick = TaskManager.DefaultName;
            UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
            Serve();
            // The new provider's entries do not become activities at once, so this waits until
            // exactly three of the kinds IsMine accepts are present.
            game.RunUntil(() => ActivityManager.Instance.GetAllActivities().Count(IsMine) == 3);
            // Resolves the pending user events with nothing to do at the end; the gifts'
            // introduction is then awaited as the first popup of the chain.
            UserEvtResolver.Instance.Resolve(_ => { });
            game.RunUntil(() => game.World.Find(Gifts) is not null);
            game.RunFor(2);
        }),
        Next("timed-rose-intro", Gifts, Rose),
        Next("timed-tea-intro", Rose, Tea),
        new("timed-activity-left-and-right-icons", game =>
        {
            game.Click($"{Tea}/Close");
            // The icons are on the home page, so the picture waits until the last introduction is
            // gone and no other popup has followed it.
            game.RunUntil(() => !Popups.Instance.HasPopup);
            game.RunFor(2);
        }),
        GiftsAt("timed-gifts-step-one", 1),
        GiftsAt("timed-gifts-step-two", 2),
        GiftsAt("timed-gifts-step-three", 3),
        new("timed-gifts-level-start", game =>
        {
            game.Click($"{Gifts}/Play");
            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupEnterGame>() is not null);
            game.RunFor(2.5f);
        }),
        new("timed-gifts-badges", game =>
        {
            // The level start popup from the shot before would cover the home icon that the badge
            // is placed beside.
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // The win's badge alone: the level start's shows the same gifts, and is seen on its own popup.
            Placed.Add(GiftsActivity.GetCollectIcon(ActivityScreen.LevelComplete)!);
            IconBadges.PlaceBeside(Placed, game.World.Find("ActOvelaIcon(Clone)")!.Transform, Top, IconBadges.Tucked);
            game.RunFor(BadgesSettledSeconds);
        }),
        new("timed-tea-tiles", game =>
        {
            // The badges were placed on the Top layer rather than in a popup, so they are
            // destroyed here by hand before the tea's popup opens.
            foreach (var badge in Placed)
                badge.SceneObject.Destroy();
            // Tea 3 is given twice, so its count rises by two while teas 1, 5 and 8 rise by one.
            Hold(1, 3, 3, 5, 8);
            game.Click("ActAfternoonTeaIcon(Clone)");
            game.RunUntil(() => game.World.Find(Tea) is not null);
            game.RunFor(2);
        }),
        new("timed-tea-help", game =>
        {
            game.Click($"{Tea}/Help");
            game.RunFor(1.5f);
        }),
        new("timed-tea-coloured", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // Tea 9 is simply added to the holdings, while tea 10 goes through a draw and a win,
            // so that the popup has a newly won tea to colour in when it opens.
            Hold(9);
            WinWithTea(10);
            game.Click("ActAfternoonTeaIcon(Clone)");
            game.RunUntil(() => game.World.Find(Tea) is not null);
            // Only 0.6 seconds pass after the popup is found, because a longer wait would miss the
            // colouring in progress.
            game.RunFor(ColouringSeconds);
        }),
        new("timed-tea-guest", game =>
        {
            // The next shot clicks the dialog's mask, so this one waits for the dialog to reach
            // its first click step and leaves it there.
            game.RunUntil(() => game.World.Find(Tea)!.GetComponent<PopupActivityAfternoonTea>()!.dialogManager.ClickStep == 1);
            game.RunFor(2.5f);
        }),
        new("timed-tea-guest-awards", game =>
        {
            game.Click($"{Tea}/Dialog/Mask");
            game.RunFor(3.3f);
        }),
        new("timed-rose-garden", game =>
        {
            game.Click("UIGotAward(Clone)");
            game.RunUntil(() => !Popups.Instance.HasPopup);
            game.RunFor(1);
            // The waterings and the two blooms are set while no popup is open, so the garden opens
            // with them. Rose 2 is left unbloomed for the watering shot to click.
            RoseActivity.data.canUseCount = 3;
            RoseActivity.ChangeRoseState(1, bloom: true);
            RoseActivity.ChangeRoseState(3, bloom: true);
            game.Click("ActMaidAndRoseIcon(Clone)");
            game.RunUntil(() => game.World.Find(Rose) is not null);
            game.RunFor(2);
        }),
        new("timed-rose-tip", game =>
        {
            game.Click($"{Rose}/Garden/Box3");
            game.RunFor(1);
        }),
        new("timed-rose-watering", game =>
        {
            // This one click feeds three shots. The first stops after 0.9 seconds, the next runs
            // 1.9 more to 2.8, and the awards shot adds 4 - 1.9 = 2.1 to reach 4.9, so changing
            // one wait moves the later pictures too.
            game.Click($"{Rose}/Garden/Rose2");
            game.RunFor(0.9f);
        }),
        new("timed-rose-box-opening", game => game.RunFor(BoxOpeningSeconds)),
        new("timed-rose-box-awards", game => game.RunFor(4 - BoxOpeningSeconds)),
        new("timed-rose-box-open", game =>
        {
            game.Click("UIGotAward(Clone)");
            game.RunFor(3);
        }),
        new("timed-rose-final-reward", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // One watering is enough, since the loop below sets roses 1 to 6 in bloom and leaves
            // only rose 7 to be clicked.
            RoseActivity.data.canUseCount = 1;
            foreach (var rose in Enumerable.Range(1, LastRose - 1))
                RoseActivity.ChangeRoseState(rose, bloom: true);
            game.Click("ActMaidAndRoseIcon(Clone)");
            game.RunUntil(() => game.World.Find(Rose) is not null);
            game.RunFor(2);
            game.Click($"{Rose}/Garden/Rose{LastRose}");
            // Waits for the award itself rather than a fixed time, so the length of the last bloom
            // does not matter.
            game.RunUntil(() => game.World.Find("UIGotAward(Clone)") is not null);
            game.RunFor(2.5f);
        }),
        new("timed-tea-covered-in-level", game =>
        {
            game.Click("UIGotAward(Clone)");
            game.RunFor(3);
            Popups.Instance.CloseAll();
            game.RunFor(2);
            // The tea is drawn before the match scene is entered, so the level starts with one
            // already chosen.
            TeaActivity.RondemFromPropPool();
            var start = new MatchSceneParam(PlainLevel);
            // Adds the gifts of the current step to the start parameters, marked as coming from
            // Ovela, as the level needs them before it is built.
            foreach (var gift in OvelaGiftsActivity.GiftsOf(GiftsActivity.Step))
                start.AddMatchBring(BringFrom.Ovela, gift);
            GameSceneManager.Instance.ChangeScene(SceneType.Match, start);
            game.RunFor(8);
        }),
        new("timed-tea-hourglass", game => MakeMoves(game, 3)),
        new("timed-tea-cup-shown", game => MakeMoves(game, 2)),
        new("timed-gifts-quit-warning", game =>
        {
            // The exit popup's leave button brings up the warning to be pictured. The match has to
            // outlive this shot, because the next two still use ZentiMatch.Instance.
            MatchGameController.Instance!.ExitGame();
            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupGameExit>() is not null);
            game.RunFor(1.5f);
            game.Click("PopUpGameExit(Clone)/Content/Leave/Button");
            game.RunFor(1);
        }),
        new("timed-gifts-give-up-warning", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // Opens the popup directly instead of using up the level's steps. Both handlers are
            // null, so neither choice calls back into this code.
            PopupUtils.StepOver(ZentiMatch.Instance.PlayMatchInfo, onContinue: null, onGiveup: null);
            game.RunFor(1.5f);
            game.Click("PopUpStepOver(Clone)/Content/Leave/Button");
            game.RunFor(1);
        }),
        new("timed-level-won-badges", game =>
        {
            Popups.Instance.CloseAll();
            // The match is resumed after the two warnings and given a second to run before it is
            // stopped as won.
            ZentiMatch.Instance.ResumeMatch();
            game.RunFor(1);
            ZentiMatch.Instance.StopMatch(StopReason.LevelWin);
            game.RunUntil(() => game.World.FindComponent<ActivityCollect>() is not null);
            game.RunFor(2.5f);
        }),
        new("timed-tea-time-out", game =>
        {
            MatchGameController.Instance!.GoHomeScene();
            game.WaitForHome();
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // Serve ends the activities 3 x 86400 = 259200 seconds after it ran. Skipping three
            // days and an hour is 262800 seconds, so the end has passed however little time the
            // earlier shots took.
            game.Host.Time.Skip(TimeSpan.FromDays(Days) + TimeSpan.FromHours(1));
            game.RunUntil(() => TeaActivity.IsExpired);
            // The popup is asked for by name with the expired activity, so the picture does not
            // depend on the home icon still being there.
            PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, TeaActivity, resolver: null);
            game.RunFor(2.5f);
        }),
    ];

    /// <summary>Makes moves by dragging the board, each the first that the board takes, and lets them settle.</summary>
    private static void MakeMoves(GameDriver game, int count)
    {
        var match = ZentiMatch.Instance;
        var steps = match.Services.stepsService;
        // Counts from the steps already used: with 3 used and a count of 2, the loop runs until 5.
        var goal = steps.StepUsed + count;
        // Holds moves that used no step, as ordered pairs, so the same two cells dragged the other
        // way may still be tried. It lasts for one call, even when the board changes meanwhile.
        var sentBack = new HashSet<(Int2, Int2)>();
        while (steps.StepUsed < goal)
        {
            // A move tip shows that the board is ready for input, so moves are not read while
            // pieces are still falling.
            game.RunUntil(() => match.Contexts.game.hasMoveTip);
            // The inputs are read again on each round because every accepted move changes the
            // board. First throws if no untried swap is left.
            var move = new AI(match.Contexts).GetAllInputs()
                .First(input => input.IsSwap && !sentBack.Contains((input.from, input.to)));
            var used = steps.StepUsed;
            game.Pointer.Drag(SketchedBoard.ScreenPointOf(move.from), SketchedBoard.ScreenPointOf(move.to), frames: 6);
            // Ticks until the step counter changes or two seconds of game time have gone by. The
            // counter is the only sign used that the move was accepted.
            for (var waited = 0f; steps.StepUsed == used && waited < MoveSeconds; waited += GameDriver.Step)
                game.Tick();
            if (steps.StepUsed == used)
                sentBack.Add((move.from, move.to));
        }

        game.RunFor(1.2f);
    }

    /// <summary>
    /// Keeps activities from elsewhere out of the count that the first shot waits on.
    /// </summary>
    private static bool IsMine(Activity activity) => activity is OvelaGiftsActivity or AfternoonTeaActivity or MaidAndRoseActivity;

    /// <summary>The three kinds, running from now for three days, beside what the server serves.</summary>
    private static void Serve()
    {
        // Times are in seconds. The start lies ten seconds back, so the activities are already
        // running when the provider is read, and the end lies Days times 86400 ahead.
        var now = TimeUtil.GetUTCTimestamp(second: true);
        var schedule = new MockActivityDataProvider();
        foreach (var entry in KJSON.Deserialize(Schedule)!.Items)
            schedule.Entries.Add(new ActivityItemConfig(entry.GetInt("id"), entry.GetString("type"), now - 10, now + (Days * 86400), 0, "", entry.Get("detail")));
        // Set only once the entries are filled in, so nothing can read a half-built schedule.
        ActivityManager.Instance.DataProvider = schedule;
    }

    /// <summary>
    /// Adds one of each tea named, treating a negative count as none: -1 and 0 both become 1, and 2
    /// becomes 3.
    /// </summary>
    private static void Hold(params int[] teas)
    {
        foreach (var tea in teas)
        {
            var item = TeaActivity.data.hasPropList[tea];
            item.count = Math.Max(item.count, 0) + 1;
        }
    }

    /// <summary>Draws a tea for a level and wins it, as the level would.</summary>
    private static void WinWithTea(int tea)
    {
        var pool = TeaActivity.data.currentPropPool;
        // The wanted tea must be in the pool, or the draws below could never turn it up.
        if (!pool.Contains(tea))
            pool.Add(tea);
        // Draws again until the wanted tea is the drawn one. A negative result also ends the loop,
        // so an empty-handed draw cannot keep it going for ever.
        while (TeaActivity.RondemFromPropPool() >= 0 && TeaActivity.DrawnItem != tea)
        {
        }

        TeaActivity.UseCachePropID();
    }

    /// <summary>
    /// Shared between shots: the badges shot fills it and the tea tiles shot destroys what it
    /// holds.
    /// </summary>
    private static List<ActivityUiElement> Placed { get; } = [];

    /// <summary>The gifts' popup after as many wins in a row as the step says.</summary>
    private static Shot GiftsAt(string name, int step) => new(name, game =>
    {
        Popups.Instance.CloseAll();
        game.RunFor(1);
        // The step is written while the popup is closed, so the click on the icon opens it with
        // the new value. The last call leaves step 3 for the level shots.
        GiftsActivity.MUserData.Step = step;
        game.Click("ActOvelaIcon(Clone)");
        game.RunUntil(() => game.World.Find(Gifts) is not null);
        game.RunFor(2);
    });

    /// <summary>
    /// Closing one introduction is enough to bring the next, so nothing is opened here. The names
    /// passed must follow the order in which they come: gifts, rose, tea.
    /// </summary>
    private static Shot Next(string name, string leaving, string coming) => new(name, game =>
    {
        game.Click($"{leaving}/Close");
        game.RunUntil(() => game.World.Find(coming) is not null);
        game.RunFor(2);
    });
}
