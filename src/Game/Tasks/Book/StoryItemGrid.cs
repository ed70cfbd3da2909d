/*
 * Fills a container with one pooled card for each story of the section that the page views, and
 * brings the cards in row by row. Init must hand over the page first; until then Show returns at
 * once. A tap finds the card's story in the list kept from the last Show and opens the tomel page
 * at that index.
 */
namespace Kestal.Tasks;

/// <summary>The stories of the viewed section in rows of five; a tap opens the tomel page on that story.</summary>
public sealed class StoryItemGrid : BaseUI
{
    private const int CardsPerRow = 5;

    public Transform container = null!;
    public float rowAnimInterval = 0.1f;
    public UIAnimationHolder animationHolder = null!;

    private readonly PrefabUIPath _storyItemPath = new(StoryItem.TemplatePath);
    private List<DataStory> _stories = [];
    private PopupStory? storyPage;

    public List<StoryItem> Items { get; } = [];

    public void Init(PopupStory page) => storyPage = page;

    public override void OnEnter() => Show(null);

    public void Show(Action? completed)
    {
        if (storyPage is null)
            return;

        _stories = storyPage.viewData.StoryOfCurr;
        animationHolder.ClearAware();
        Items.ForEach(item => ZentiPool.Instance.Despawn(item.SceneObject, changeParent: true));
        Items.Clear();
        foreach (var (index, story) in _stories.Index())
        {
            var item = ZentiPool.Instance.Spawn<StoryItem>(_storyItemPath, container);
            item.Init(storyPage, new StoryItemData { storyId = story.id, npcId = story.npc_id, date = story.date, isShowDate = true });
            item.itemClickCB = OnItemClicked;
            // Integer division gives the card's row, which sets its delay: at an interval of 0.1,
            // cards 0 to 4 get 0 and cards 5 to 9 get 0.1.
            item.aware.baseDelay = index / CardsPerRow * rowAnimInterval;
            Items.Add(item);
            item.Enter();
            animationHolder.AddAware(item.aware);
        }

        animationHolder.Fire(UIAnimationType.Enter);
    }

    public void OnItemClicked(StoryItem item) =>
        PopupUtils.TomelPage(_stories, _stories.FindIndex(story => story.id == item.Data.storyId));
}
