/*
 * Moves the viewed section of a chapter back or forward and redraws a row of dots and two arrows
 * to match. Init must run first: it supplies the page, whose block group can hold the buttons
 * back, and the data object that Step changes in place. Both buttons go through Step, which
 * reports an accepted move to onSectionChanged and then calls Refresh.
 */
namespace Kestal.Tasks;

/// <summary>A section switcher that shows one dot per section of the chapter in place of the title.</summary>
public sealed class SectionPageControl : BaseUI
{
    public const string KeySectionSwitch = StorySection.KeySectionSwitch;

    public static readonly Color enableColor = ColorUtil.HexToColor(0x187A80);
    public static readonly Color currentColor = ColorUtil.HexToColor(0xED516E);
    public static readonly Color greyColor = ColorUtil.HexToColor(0x898989);

    public Sprite arrowEnable = null!;
    public Sprite arrowDisable = null!;
    public Transform controlRoot = null!;
    public ActionElement ae = null!;
    public SceneObject dotPrefab = null!;
    public Image prevIcon = null!;
    public Image nextIcon = null!;

    public Action<int>? onSectionChanged;

    private readonly List<SceneObject> pooled = [];
    private SectionPageData _data = new();
    private PopupStory _page = null!;

    public void Init(PopupStory page, SectionPageData data)
    {
        (_page, _data) = (page, data);
        ae.Init(ActionElement.KeyEnter);
        page.blockGroup.AddKey(PopupStory.GlobalGroup, KeySectionSwitch);
        Refresh();
    }

    public void OnPrevBtn() => Step(-1);

    public void OnNextBtn() => Step(1);

    private void Step(int by)
    {
        if (_page.blockGroup.IsBlock(KeySectionSwitch))
            return;

        SoundManager.Instance.PlayEffect(UISounds.Click);
        // Targets run from 0 to limit inclusive: with limit 3, a step from 3 to 4 changes nothing
        // and raises no event, though the click has already sounded.
        var target = _data.current + by;
        if (target >= 0 && target <= _data.limit)
        {
            // Stored before the event, so a listener that reads the shared data already sees the
            // new section.
            _data.current = target;
            onSectionChanged?.Invoke(target);
        }

        Refresh();
    }

    private void Refresh()
    {
        dotPrefab.SetActive(false);
        for (var i = 0; i < _data.total; i++)
        {
            if (i >= pooled.Count)
                pooled.Add(dotPrefab.Instantiate(controlRoot));
            var dot = pooled[i];
            dot.SetActive(true);
            // The current dot is tested first and wins over the limit. With total 5, current 1 and
            // limit 3, dot 1 gets currentColor, dots 0, 2 and 3 get enableColor, and dot 4 gets
            // greyColor.
            dot.RequireComponent<Image>().Color = i == _data.current ? currentColor : i > _data.limit ? greyColor : enableColor;
        }

        prevIcon.Sprite = _data.current != 0 ? arrowEnable : arrowDisable;
        nextIcon.Sprite = _data.current < _data.limit ? arrowEnable : arrowDisable;
    }
}

/// <summary>The dot shown as current, the last one that may be chosen, and how many there are.</summary>
public sealed class SectionPageData
{
    public int current;
    public int limit;
    public int total;
}
