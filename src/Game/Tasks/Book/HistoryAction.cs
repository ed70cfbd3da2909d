namespace Kestal.Tasks;

/// <summary>A story that the player cannot act on here: another section or story, or the wait for a new section.</summary>
public sealed class HistoryAction(PopupStory page) : StoryStatusAction(page)
{
    protected override void Run()
    {
        _page.StoryCat.Show(null);
        _page.StorySection.Show();
        _page.StoryDisplay.Show(null);
        _page.StoryItems.Show(() => _page.StoryDesc.Show(TryWaitNotice));
        HideRequires();
        HideAwards();
        Finish();
    }

    private void TryWaitNotice()
    {
        if (_taskInfo.status != StoryStatus.WaitNewSection || _page.viewData.CurStoryId != _taskInfo.storyId)
            return;

        var notice = AssetsUtil.GetUiElement<UIStoryLimit>(nameof(UIStoryLimit), UIManager.Instance.Group[UILayerNames.Top].Transform);
        notice.Init();
        notice.Show(() => KLog.D("[HistoryAction] the wait notice was tapped"));
    }
}
