/*
 * Walks a new player through the home lessons and stops at the steps to be pictured. Shots wait on
 * the current lesson's next step and on whether its guide is ready for a tap, then tap or click to
 * move on, so each relies on where the one before ended. To jump to a later lesson, Learn rewrites
 * the record of completed lessons and starts the tutorial again, and GoHome does the same before
 * returning to the main page.
 */
using Kestal.Assets;
using Kestal.Config;
using Kestal.Dress;
using Kestal.Home;
using Kestal.I18n;
using Kestal.Player;
using Kestal.Screens;
using Kestal.Tasks;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The lessons at home, in the wardrobe and in the story book at their main steps: the wardrobe icon and the wardrobe, the
/// first level's popup, the task book brought in and its widget, the cat's question, the name written and his answer, the
/// recall tip and the dress-up screen.
/// </summary>
public sealed class HomeLessonShots : ShotSet
{
    /// <summary>
    /// These four are lesson numbers as the tutorial record stores them. They have to match the
    /// tutorial's own numbering, since ranges are built from them.
    /// </summary>
    private const int Wardrobe = 100;
    private const int FirstLevel = 101;
    private const int StoryBook = 102;
    private const int Recall = 110;
    private const int DressToWear = 1110;
    private const int DressToTry = 4330;
    private const int AskedStars = 3;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("lesson-wardrobe-icon", game =>
        {
            game.EnterGame(withHomeLessons: true);
            // A lesson's nextStep holds the step still to come, so Step_2 here means that the
            // first step has already run.
            game.RunUntil(() => Lesson<TaskClothers>() is { } lesson && lesson.nextStep == lesson.Step_2);
            game.RunFor(0.5f);
        }),
        new("lesson-wardrobe-button", game =>
        {
            TapShade(game);
            game.RunUntil(() => Lesson<TaskClothers>() is { } lesson && lesson.nextStep == lesson.Step_4 && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
        new("lesson-wardrobe-page", game =>
        {
            game.Click("Clothers/Main/Button");
            // The click starts a change of page, so both the page and the guide have to settle
            // before the shade can be tapped in the next shot.
            game.RunUntil(() => ClothersPage.Current is { IsChanging: false } && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
        new("lesson-first-level", game =>
        {
            TapShade(game);
            // Marks only the wardrobe lesson as learned, which leaves the first level's lesson as
            // the next to start.
            GoHome(game, Wardrobe);
            game.RunUntil(() => Lesson<TaskLevelOne>() is { } lesson && lesson.nextStep == lesson.Step_2 && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
        new("lesson-task-book-first", game =>
        {
            Popups.Instance.CloseAll();
            // The level is raised before GoHome, because GoHome saves the record and restarts the
            // tutorial, which should see a player past level 1.
            UserDataReader.Info.levelInfo.level = 2;
            GoHome(game, Wardrobe, FirstLevel);
            game.RunUntil(() => Lesson<TaskStoryBook>() is { } lesson && lesson.nextStep == lesson.Step_2);
            game.RunFor(0.5f);
        }),
        new("lesson-task-book", game =>
        {
            TapShade(game);
            game.RunUntil(() => Lesson<TaskStoryBook>() is { } lesson && lesson.nextStep == lesson.Step_4 && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
        new("lesson-story-name", game =>
        {
            game.Click("Widget/Daily/Main/Button");
            game.RunUntil(() => Dialog() is { IsShowed: true });
            // Taps through the talk until the line after the one at NameLine is fully written.
            // Checking IsSentenceShowing keeps the picture from catching half a sentence.
            game.TapUntil(() => Dialog() is { CurSentenceIdx: > TaskStoryOpen.NameLine, IsSentenceShowing: false });
            game.RunFor(0.5f);
        }),
        new("lesson-story-naming", game =>
        {
            TapShade(game);
            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupName>() is not null);
            game.RunFor(1);
        }),
        new("lesson-story-named", game =>
        {
            var naming = Popups.Instance.topPopup!.GetComponent<PopupName>()!;
            // Fills in the name and confirms through the popup's own handler, so the story goes on
            // as it does for a typed name.
            naming.iptName.Content = TaskManager.DefaultName;
            naming.OnClickBtnSure();
            // One line further than the shot before, so this is met only by the answer to the name
            // and not by the line already on screen.
            game.RunUntil(() => Lesson<TaskStoryOpen>() is not null && Dialog() is { CurSentenceIdx: > TaskStoryOpen.NameLine + 1, IsSentenceShowing: false });
            game.RunFor(0.5f);
        }),
        new("lesson-recall", game =>
        {
            game.TapUntil(() => Lesson<TaskStoryOpen>() is null);
            game.RunFor(1);
            Popups.Instance.CloseAll();
            UserDataReader.Info.tutorialInfo.IsSignUnlock = true;
            // The range runs from 100 for 110 - 100 = 10 numbers, so lessons 100 to 109 count as
            // learned and 110, the recall, is next.
            GoHome(game, [.. Enumerable.Range(Wardrobe, Recall - Wardrobe)]);
            game.RunUntil(() => Lesson<TaskRecall>() is { } lesson && lesson.nextStep == lesson.Step_2);
            game.RunFor(1);
            OnTheCorner(game);
        }),
        new("lesson-dress-bar", game =>
        {
            Popups.Instance.CloseAll();
            // The recall tip is hidden by hand, if it is still alive, so it does not lie over the
            // dress-up screen.
            Lesson<TaskRecall>()?._tip.IfAlive()?.Hide();
            Learn([.. Enumerable.Range(Wardrobe, Kestal.Tutorial.Tutorial.TaskCases.Count)]);
            WidgetData.Create().ExitAll().Push();
            // Both dresses are in the player's package before the page is built, so there is
            // something to choose between.
            UserDataWriter.package_add(DressToWear, 1);
            UserDataWriter.package_add(DressToTry, 1);
            var page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
            // Asks for one thing only, the colour pink, so that the lesson has a request for a
            // dress to match.
            page.Init(null, [new ColorEvaluate(new DressAttr(DressAttrType.Color, AskedStars), DressColor.Pink)]);
            page.Show();
            game.RunUntil(() => Lesson<TaskWear>() is { } lesson && lesson.nextStep == lesson.Step_2 && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
        new("lesson-dress-match", game =>
        {
            TapShade(game);
            game.RunFor(0.5f);
            var page = game.World.FindComponent<UIDress>()!;
            // Takes the first card not yet worn, since tapping a selected one would not put on
            // another dress. First throws if every card shown is selected.
            game.Pointer.Click(page.Categories.SelectMany(category => category.ShownItems).First(card => !card.IsSelected).Transform.ScreenCenter());
            game.RunUntil(() => Lesson<TaskWear>() is { } lesson && lesson.nextStep == lesson.Step_4 && IsWaitingForTheTap);
            game.RunFor(0.5f);
        }),
    ];

    /// <summary>
    /// True when the guide's hole is visible and the guide has stopped intercepting input. With no
    /// guide the pattern fails and this is false.
    /// </summary>
    private static bool IsWaitingForTheTap => TutorialMgr.Instance.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    /// <summary>
    /// Gives null when no lesson is on, when it is no longer alive or when it is of another kind,
    /// so callers can test for the lesson and its step in one pattern.
    /// </summary>
    private static T? Lesson<T>() where T : TutorialCaseBase => TutorialMgr.Instance.curCaseOn.IfAlive() as T;

    private static CatDialog? Dialog() => Popups.Instance.topPopup?.GetComponent<PopupStory>()?.StoryCat.Dialog;

    /// <summary>Waits for the recall tip's hand to press the page's corner, whole and at its own size, just before it swipes.</summary>
    private static void OnTheCorner(GameDriver game)
    {
        // The hand presses from 0.25 seconds into its clip and swipes from 0.3, which leaves a
        // window of 0.05 seconds. The clip's name is checked too, as other clips pass through the
        // same times.
        const float pressed = 0.25f, swiping = 0.3f;
        game.RunUntil(() => game.World.FindComponent<TutorialRecallTip>()?.rigHand.rigGraph.Player.Current()
            is { Name: TutorialRecallTip.ClipHand, Time: >= pressed and < swiping });
    }

    private static void TapShade(GameDriver game)
    {
        // Taps halfway across and 8 units from the edge, away from the guide's hole, then gives
        // the tap 0.2 seconds to take effect.
        game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
        game.RunFor(0.2f);
    }

    /// <summary>A record with these lessons behind the player, and the lessons that follow them waiting.</summary>
    private static void Learn(params int[] learned)
    {
        var record = UserDataReader.Info.tutorialInfo;
        // The old list is replaced, not added to, so lessons left out count as not learned. Saving
        // and Init come after it, because Init has to start from the new record.
        record.CompletedCases.Clear();
        record.CompletedCases.AddRange(learned);
        UserInfoManager.Instance.SaveData();
        TutorialMgr.Instance.Init();
    }

    /// <summary>Home again, for a player with these lessons behind her.</summary>
    private static void GoHome(GameDriver game, params int[] learned)
    {
        Learn(learned);
        var book = BookManager.Instance;
        // Flips only when another page is open, and waits for the book to come to rest before the
        // route to the main page is taken.
        if (book.sceneState.CurrScene.id != PageIds.Home)
        {
            book.AutoFlipTo(PageIds.Home, FlipDir.Right);
            game.RunUntil(() => book.IsIdle);
        }

        Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.AppStart));
        game.RunFor(0.5f);
    }
}
