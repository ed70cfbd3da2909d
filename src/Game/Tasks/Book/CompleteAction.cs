namespace Kestal.Tasks;

/// <summary>A story whose task has ended: its card completes, and its awards fly in, or it is over at once.</summary>
public sealed class CompleteAction(PopupStory page) : StoryStatusAction(page)
{
    private const float NoAwardPause = 0.5f;
    private const float AwardPause = 0.2f;

    private StoryAwardType _type;

    protected override void Run()
    {
        _type = _page.viewData.awardType;
        _page.StoryCat.Show(null);
        _page.StorySection.Show();
        _page.StoryItems.Show(() => _page.StoryItems.CompleteCurrentStory(OnCardCompleted));
        _page.StoryDisplay.Show(null);
    }

    private void OnCardCompleted()
    {
        if (_type == StoryAwardType.None)
        {
            After(NoAwardPause, () =>
            {
                _page.viewData.OverStory();
                _page.Refresh();
                Finish();
            });
            return;
        }

        After(AwardPause, () =>
        {
            UserDataService.UpdateTaskStatus(StoryStatus.Award);
            _page.Awards.ShowGetNewAward(Finish);
        });
    }
}
