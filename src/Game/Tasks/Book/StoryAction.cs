namespace Kestal.Tasks;

/// <summary>The player's own story: its requirements and start, or the awards waiting for the claim.</summary>
public sealed class StoryAction(PopupStory page) : StoryStatusAction(page)
{
    protected override void Run()
    {
        _page.StoryCat.Show(null);
        _page.StorySection.Show();
        _page.StoryDisplay.Show(null);
        HideRequires();
        HideAwards();
        HideDesc();
        _page.StoryItems.Show(() =>
        {
            if (_taskInfo.status == StoryStatus.Award)
            {
                HideRequires();
                _page.Awards.Show(Finish);
                return;
            }

            _page.Requires.Show(Finish);
            HideAwards();
        });
    }
}
