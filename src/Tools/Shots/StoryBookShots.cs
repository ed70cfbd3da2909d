using Kestal.Config;
using Kestal.Core;
using Kestal.Player;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The story book in each of its states and as it opens, with the award tips of a dress and of a gift, the narrator's
/// closing words and retelling, the not-enough popup, the prelude, the rose with every suitor's card, the star popup, the tomel
/// page and the prologue.
/// </summary>
public sealed class StoryBookShots : ShotSet
{
    /// <summary>A player past the levels that open the book and show its narrator.</summary>
    private const int PlayerLevel = 5;

    /// <summary>The first story of the first section, whose card leads the book's row.</summary>
    private const int FirstStory = 10101;
    private const int ArtStory = 10102;
    private const int GiftStory = 10104;

    /// <summary>A story that asks for two things, its reputation met and its music not.</summary>
    private const int PairStory = 10103;

    /// <summary>A story that asks for a salon beside its letters.</summary>
    private const int SalonStory = 10202;
    private const int LastStory = 10204;
    private const int LaterSection = 102;

    /// <summary>A dress that the player wears from the gift's story on, in which the displays draw her.</summary>
    private const int WornLater = 2370;
    private const float Opened = 3.5f;
    private const float Counted = 2.5f;
    private const float IntoTheBox = 1.5f;
    private const float Settled = 3;

    /// <summary>A moment into the book's opening, as it lands.</summary>
    private const float Landing = 0.15f;
    private const string Book = "Canvas/Adapter/Popup/PopupStory2(Clone)";

    /// <summary>How many pictures the suitors' rose cards have between them.</summary>
    private const int RosePictures = 6;

    private static readonly int[] Suitors = [2001, 2002, 2003];

    /// <summary>The suitors that have a rose card, by id.</summary>
    private static readonly int[] AllSuitors = [2001, 2002, 2003, 2004, 2005, RoseSelectCard.NeverOffered];

    private static TaskInfo Record => UserDataReader.Info.taskInfo;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("storybook-new", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            UserDataReader.Info.levelInfo.level = PlayerLevel;
            UserDataReader.Info.basicInfo.nick = TaskManager.DefaultName;
            Open(game);
        }),
        new("storybook-requires", game =>
        {
            UserDataWriter.basic_set_attr(UserAttr.Art, 5);
            Reopen(game, ArtStory, StoryStatus.Unlocked, () => UserDataWriter.basic_set_attr(UserAttr.Art, 18));
            game.RunFor(Counted);
        }),
        new("storybook-requires-pair", game =>
        {
            Reopen(game, PairStory, StoryStatus.Unlocked, () => UserDataWriter.basic_set_attr(UserAttr.Reputation, 98));
            game.RunFor(Counted);
        }),
        new("storybook-requires-salon", game => Reopen(game, SalonStory, StoryStatus.Unlocked)),
        new("storybook-cando", game => Reopen(game, ArtStory, StoryStatus.CanDo)),
        new("storybook-opening", game => Reopen(game, ArtStory, StoryStatus.CanDo, opened: Landing)),
        new("storybook-complete", game =>
        {
            Reopen(game, ArtStory, StoryStatus.Complete, opened: 0.6f);
            game.RunFor(IntoTheBox + Settled);
        }),
        new("storybook-award", game => Reopen(game, ArtStory, StoryStatus.Award,
            () => Record.snap.awardPend = [StoryPageViewData.StarterDress * StoryPageViewData.AwardIdScale + 1])),
        new("storybook-gift", game => Reopen(game, GiftStory, StoryStatus.Complete,
            () => UserDataReader.Info.dressInfo.dressId = WornLater, opened: Opened + Settled)),
        new("storybook-award-tip", game => ShowAwardTip(game, ArtStory)),
        new("storybook-award-tip-gift", game => ShowAwardTip(game, GiftStory)),
        new("storybook-history", game =>
        {
            Reopen(game, GiftStory, StoryStatus.Unlocked);
            game.Pointer.Click(Page().StoryItems.Items[0].SceneObject);
            game.RunFor(Opened);
        }),
        new("storybook-over", game => Reopen(game, ArtStory, StoryStatus.Over, opened: Opened + 1)),
        new("storybook-dialog", game =>
        {
            Reopen(game, GiftStory, StoryStatus.Unlocked);
            Page().StoryCat.ShowDialog(null);
            game.RunFor(Settled);
        }),
        new("storybook-retelling", game =>
        {
            Reopen(game, LaterSection * 100 + 1, StoryStatus.Unlocked);
            Page().blockGroup.Block(PopupStory.GlobalGroup, false);
            Page().StoryCat.OnCatClicked();
            game.RunFor(Settled);
            Page().StoryCat.History.OnBtnPrevClicked();
            game.RunFor(1);
        }),
        new("storybook-section", game => Reopen(game, LaterSection * 100 + 1, StoryStatus.NewSection, opened: Opened + 1)),
        new("storybook-wait", game => Reopen(game, LastStory, StoryStatus.WaitNewSection, opened: Opened + 1)),
        new("storybook-notenough", game =>
        {
            Reopen(game, ArtStory, StoryStatus.CanDo, () => UserDataReader.Info.packageInfo.star = 0);
            game.Click($"{Book}/Book/Requires/StoryRequires(Clone)/Do/Start");
            game.RunFor(1);
        }),
        new("storybook-prelude", game =>
        {
            Popups.Instance.CloseAll();
            Reopen(game, ArtStory, StoryStatus.CanDo, () => UserDataReader.Info.packageInfo.star = 3);
            game.Click($"{Book}/Book/Requires/StoryRequires(Clone)/Do/Start");
            game.RunFor(3.4f);
        }),
        new("storybook-starpopup", game =>
        {
            Leave(game);
            PopupUtils.Action();
            game.RunFor(2);
        }),
        new("storybook-tomel", game =>
        {
            Leave(game);
            PopupUtils.TomelPage(DataManager.Instance.dataStorys.StoriesOfSection(101)!, 1);
            game.RunFor(1.5f);
        }),
        new("storybook-prologue", game =>
        {
            Leave(game);
            PopupUtils.StoryPrologue(LaterSection, null);
            game.RunFor(1.2f);
        }),
        new("storybook-rose", game =>
        {
            Leave(game);
            foreach (var suitor in Suitors)
                UserDataWriter.relation_update(suitor, RelationProgress.Recognize);
            PopupUtils.RoseSelect([.. Suitors], null);
            game.RunFor(2);
        }),
        new("storybook-rose-picked", game =>
        {
            Popups.Instance.topPopup!.SceneObject.RequireComponent<PopupRoseSelect>().OnCardSelect(Suitors[1]);
            game.RunFor(2);
        }),
        new("storybook-rose-given", game =>
        {
            Popups.Instance.topPopup!.SceneObject.RequireComponent<PopupRoseSelect>().OnClickOK();
            game.RunFor(2.5f);
        }),
        new("storybook-rose-cards", ShowRoseCards),
    ];

    /// <summary>
    /// Every suitor's card as the rose's popup shows them over the book, in the order of their pictures, each with a count
    /// of roses of his own; the one never offered has no card there.
    /// </summary>
    private static void ShowRoseCards(GameDriver game)
    {
        Leave(game);
        var suitors = Enumerable.Range(1, RosePictures)
            .Select(card => AllSuitors.First(npc => RoseSelectCard.GetSpriteById(npc) == KString.Format("task_shu_nanyou{0}", card)))
            .Where(npc => npc != RoseSelectCard.NeverOffered)
            .ToList();
        foreach (var (index, suitor) in suitors.Index())
        {
            UserDataWriter.relation_update(suitor, RelationProgress.Recognize);
            UserDataReader.relation_get(suitor)!.rose = index;
        }

        PopupUtils.RoseSelect(suitors, null);
        game.RunFor(2);
    }

    /// <summary>Opens the book on the first story and taps the award mark on the card of a later one.</summary>
    private static void ShowAwardTip(GameDriver game, int story)
    {
        Reopen(game, FirstStory, StoryStatus.Unlocked);
        game.Pointer.Click(Page().StoryItems.Items[story - FirstStory].rootMark.SceneObject);
        game.RunFor(1);
    }

    private static PopupStory Page() => Popups.Instance.PopupIsOn("story")!.SceneObject.RequireComponent<PopupStory>();

    private static void Open(GameDriver game, float seconds = Opened)
    {
        PopupUtils.Story();
        game.RunFor(seconds);
    }

    /// <summary>Takes the record to a story and status, as a saved game would bring them, and opens the book on it.</summary>
    private static void Reopen(GameDriver game, int story, StoryStatus status, Action? setUp = null, float opened = Opened)
    {
        Leave(game);
        UserDataWriter.task_start(story);
        Record.status = status;
        setUp?.Invoke();
        Open(game, opened);
    }

    /// <summary>Closes every popup and clears what the book left on the top layer.</summary>
    private static void Leave(GameDriver game)
    {
        Popups.Instance.CloseAll();
        foreach (var left in UIManager.Instance.Group[UILayerNames.Top].Transform.Children.ToArray())
        {
            if (left.SceneObject.GetComponent<BaseUI>() is not null)
                left.SceneObject.Destroy();
        }

        game.RunFor(1);
        Popups.Instance.CloseAll();
        game.RunFor(1);
    }
}
