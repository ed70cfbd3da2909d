/*
 * Keeps a section title in step with the book's viewed section and lets two arrow buttons move it
 * one section at a time. Init must come first. The first Show after it places the title, while
 * later ones and the arrows go through Slide, which also records the new position. Two title
 * objects swap roles on each slide, so the one that leaves is reused for the next arrival.
 */
using Kestal.Analytics;

namespace Kestal.Tasks;

/// <summary>The section switcher of the story book: the viewed section's title between two arrows.</summary>
public sealed class StorySection : BaseUI
{
    public const string KeySectionSwitch = "section_switch";

    public Transform rootContent = null!;
    public Sprite arrowEnable = null!;
    public Sprite arrowDisable = null!;
    public Image prevIcon = null!;
    public Image nextIcon = null!;

    /// <summary>
    /// Receives the section's index in the list, not its id. Only an arrow press raises it, after
    /// the slide has begun.
    /// </summary>
    public Action<int>? onSectionChanged;

    private PopupStory _page = null!;
    private readonly StorySectionData _data = new();
    private List<DataSection> _sections = [];
    /// <summary>
    /// An id, unlike the indexes in _data; 0 means no title has been shown since Init, so Show
    /// places one instead of sliding.
    /// </summary>
    private int _curSectionId;
    private SectionTitle? _curTitle;
    private SectionTitle? _secTitle;

    public SectionTitle CurTitle => _curTitle ??= SpawnTitle();

    public StorySectionData Data => _data;

    private SectionTitle SecTitle => _secTitle ??= SpawnTitle();

    public void Init(PopupStory page)
    {
        _page = page;
        _sections = page.viewData.Sections;
        _curSectionId = 0;
        page.blockGroup.AddKey(PopupStory.GlobalGroup, KeySectionSwitch);
    }

    /// <summary>
    /// Brings the title in line with the viewed section, sliding it when one was shown; the first title comes in, or, still,
    /// stands in its place at once.
    /// </summary>
    public void Show(bool isStill = false)
    {
        var viewed = _page.viewData.CurSectionId;
        if (_curSectionId == viewed)
            return;

        // Kept before current is overwritten, because comparing the two indexes gives the slide
        // its direction.
        var old = _data.current;
        _data.current = IndexOf(viewed);
        _data.limit = IndexOf(Utils.GetSectionId(_page.TaskInfo.storyId));
        if (_curSectionId == 0)
        {
            CurTitle.Init(viewed);
            if (!isStill)
                CurTitle.MidIn();
            RefreshArrows();
            _curSectionId = viewed;
            return;
        }

        Slide(_data.current > old, _data.current);
    }

    public void OnPrevBtn() => Step(-1);

    public void OnNextBtn() => Step(1);

    private void Step(int by)
    {
        if (_page.blockGroup.IsBlock(KeySectionSwitch))
            return;

        SoundManager.Instance.PlayEffect(UISounds.Click);
        var target = _data.current + by;
        // With current and limit both 2, next gives 3 and only the sound and the report follow,
        // while previous gives 1 and slides.
        if (target >= 0 && target <= _data.limit && target != _data.current)
        {
            Slide(by > 0, target);
            onSectionChanged?.Invoke(target);
        }

        RefreshArrows();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Tomel_Story));
    }

    /// <summary>
    /// Towards a later section the old title leaves left and the new one enters from the right. An
    /// index outside the list, such as the -1 of a failed IndexOf, leaves the titles alone.
    /// </summary>
    private void Slide(bool toLater, int index)
    {
        if (index < 0 || index >= _sections.Count)
            return;

        CurTitle.SlideOut(toLater ? SectionTitle.LeftOut : SectionTitle.RightOut);
        SecTitle.Init(_sections[index].id);
        SecTitle.SlideIn(toLater ? SectionTitle.RightIn : SectionTitle.LeftIn);
        (_curTitle, _secTitle) = (_secTitle, _curTitle);
        _curSectionId = _sections[index].id;
        _data.current = index;
        RefreshArrows();
    }

    private void RefreshArrows()
    {
        prevIcon.Sprite = _data.current != 0 ? arrowEnable : arrowDisable;
        nextIcon.Sprite = _data.current < _data.limit ? arrowEnable : arrowDisable;
    }

    private int IndexOf(int sectionId) => _sections.FindIndex(section => section.id == sectionId);

    private SectionTitle SpawnTitle() =>
        ZentiPool.Instance.Spawn<SectionTitle>(new PrefabUIPath("Elements/TaskPage/SectionTitle"), rootContent);
}

/// <summary>Which section the switcher shows, and the furthest it may go.</summary>
public sealed class StorySectionData
{
    public int current;
    public int limit;
}
