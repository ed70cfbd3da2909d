using Kestal.Analytics;
using Kestal.Shop;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>
/// A story that is over: its text is shown, a light flies into the narrator, and the next story unlocks, or the section ends
/// with the narrator's closing words and the next screen.
/// </summary>
public sealed class StoryOverAction(PopupStory page) : StoryStatusAction(page)
{
    public const string EpisodeEndKey = "TT_10_Ep1End";
    public const int DailyRewardSection = 101;

    private const float OverPause = 0.2f;

    protected override void Run()
    {
        _page.StoryCat.Show(null);
        _page.StorySection.Show();
        _page.StoryItems.Show(() => After(OverPause, () => _page.StoryItems.OverStory(null)));
        _page.StoryDisplay.Show(ShowDesc);
        HideRequires();
        BiMgr.Report(new TutorialFlowInfo(EpisodeEndKey, TutoType.Start));
    }

    /// <summary>The suitors whom a rose can go to, in the order of the player's relations.</summary>
    public static List<int> Suitors() =>
        [.. UserDataReader.relation_get_all().Where(relation => relation.IsBoyFriend).Select(relation => relation.npcId)];

    private void ShowDesc()
    {
        var screen = AssetsUtil.GetUiElement<UIStoryDesc>(nameof(UIStoryDesc), UIManager.Instance.Group[UILayerNames.Top].Transform);
        screen.Init(_page);
        screen.Show(() => _page.OnStoryDescFlyIn(() =>
        {
            var from = _page.StoryItems.Current?.Transform.Position ?? _page.StoryCat.Transform.Position;
            _page.StoryCat.ReceiveStory(from, () => _page.StoryItems.OverStory(AfterLight));
        }));
    }

    private void AfterLight()
    {
        if (_page.viewData.GoNextStory() != -1)
        {
            // The page stays busy until the next story's cards are in: a close tapped while they come in would leave
            // the lesson that they start pointing at a book that has gone.
            _page.StoryItems.UnlockNextStory(() =>
            {
                _page.StoryDisplay.Show(null);
                HideDesc();
                _page.Requires.Show(Finish);
            });
            return;
        }

        _page.StoryCat.ShowDialog(SectionEnd);
    }

    private void SectionEnd()
    {
        _page.popup.Close();
        if (_taskInfo.SectionId == DailyRewardSection)
        {
            UserDataReader.Info.tutorialInfo.IsSignUnlock = true;
            PopupUtils.DailyReward(null)?.Show();
            Finish();
            GoNextSection();
            return;
        }

        var suitors = Suitors();
        Finish();
        if (!suitors.Exists(id => id != RoseSelectCard.NeverOffered))
        {
            // Nobody to give a rose to: the section simply moves on.
            GoNextSection();
            Pages.Instance.Go(Pages.Main);
        }
        else
        {
            PopupUtils.RoseSelect(suitors, _ => GoNextSection());
        }

        BiMgr.Report(new TutorialFlowInfo(EpisodeEndKey, TutoType.End));
    }

    private static void GoNextSection() => UserDataService.GoNextSection(UserDataReader.task_next_section_id);
}
