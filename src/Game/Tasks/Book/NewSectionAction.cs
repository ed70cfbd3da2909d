namespace Kestal.Tasks;

/// <summary>The first story of a new section: the cards come in anew and the first one unlocks.</summary>
public sealed class NewSectionAction(PopupStory page) : StoryStatusAction(page)
{
    protected override void Run()
    {
        _page.StoryCat.Show(null);
        _page.StorySection.Show();
        HideDesc();
        var items = _page.StoryItems;
        items.Reset();
        items.Show(() =>
        {
            StoryPageViewData.Unlock();
            _page.viewData.Refresh();
            items.UnlockNextStory(() =>
            {
                StoryPageViewData.Unlock();
                _page.StoryDisplay.Show(null);
                _page.Requires.Show(Finish);
            });
        });
    }
}
