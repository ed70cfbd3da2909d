/*
 * Shows past sections as pages that the player can leaf through. Show stores the caller's
 * CatHistoryData, plays the frame's clips in and draws the page; the arrows go through Turn, which
 * changes the current index, plays the old text out and draws the new page once that has ended.
 * ShowPage fills in title, text, height and dots from the data alone, so the index must be set
 * before it runs. Init should come before Show, as it reads the player's name for the texts.
 * Closing runs through the registered exit action and ends in OnExited.
 */
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>The narrator's retelling of the sections passed, one page a section, with arrows and dots between them.</summary>
public sealed class CatHistory : BaseUI
{
    private const float TextPadding = 20;

    /// <summary>How tall the gap between two sentences of a retelling is: less than a line, so that more of them fit.</summary>
    private const int SentenceGap = 10;
    private const float DotWidth = 24;

    public static readonly Color ColorLocked = ColorUtil.HexToColor(0x0C273E);
    public static readonly Color ColorUnlock = ColorUtil.HexToColor(0x00D8FF);
    public static readonly Color ColorSelect = ColorUtil.HexToColor(0xFF65A7);

    public SceneObject pointPrefab = null!;
    public Sprite arrowEnable = null!;
    public Sprite arrowDisable = null!;
    public ActionElement aeBlack = null!;
    public ActionElement aeBg = null!;
    public ActionElement aeHistory = null!;
    public ActionElement aeTitle = null!;
    public ActionElement aeController = null!;
    public ActionElement aeRootHistory = null!;
    public Box rootContent = null!;
    public Transform rootPoints = null!;
    public Box rootController = null!;
    public Transform rootNoHistory = null!;
    public LangText lbTitle = null!;
    public LangText lbHistory = null!;
    public Image imgPrev = null!;
    public Image imgNext = null!;

    public Action<CatHistory>? OnPrevSelected;
    public Action<CatHistory>? OnNextSelected;
    public Action? OnClosed;

    /// <summary>
    /// Dots made so far; they are kept and recoloured from page to page instead of being created
    /// again.
    /// </summary>
    private readonly List<Image> _points = [];
    private CatHistoryData _data = new();
    private WidgetData? _widgetData;
    /// <summary>
    /// True from Show until the first press of close, so that a second press during the exit does
    /// not pop the widgets or call OnClosed again.
    /// </summary>
    private bool _isCanExit;
    private bool _bookCloseWasShown;
    private Dictionary<string, string> _parseParams = [];

    public bool IsShowed { get; private set; }

    public CatHistoryData Data => _data;

    public void Init()
    {
        IsShowed = false;
        _parseParams = NarratorLines.Params();
    }

    public void Show(CatHistoryData data, Action? completed)
    {
        // The data is replaced even when the pages are already open, but then nothing is redrawn
        // here and the callback runs at once.
        _data = data;
        if (IsShowed)
        {
            completed?.Invoke();
            return;
        }

        (_isCanExit, IsShowed) = (true, true);
        BookClose(away: true);
        SoundManager.Instance.PlayEffect(UISounds.PageOpen);
        _widgetData = WidgetData.Create().ExitAll().Push();
        // aeHistory is left out because ShowPage plays it, and its end is what calls completed.
        foreach (var clips in new[] { aeBlack, aeRootHistory, aeBg, aeTitle, aeController })
            clips.InitPlay(ActionElement.KeyEnter);
        ShowPage(completed);
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageHistoryPreEnter);
    }

    /// <summary>
    /// Clamped to the first page: at index 0 the page turns to itself, and the sound, the clips and
    /// the callback still run.
    /// </summary>
    public void OnBtnPrevClicked() => Turn(Math.Max(0, _data.current - 1), OnPrevSelected);

    /// <summary>
    /// Clamped to the player's own section, so sections beyond limit cannot be reached by the
    /// arrow.
    /// </summary>
    public void OnBtnNextClicked() => Turn(Math.Min(_data.limit, _data.current + 1), OnNextSelected);

    public void OnBtnCloseClicked()
    {
        if (!_isCanExit)
            return;

        _isCanExit = false;
        BookClose(away: false);
        OnClosed?.Invoke();
        _widgetData?.Pop();
        _widgetData = null;
        Exit();
        SoundManager.Instance.PlayEffect(UISounds.PageClose);
    }

    public override void OnExited()
    {
        // Cleared only here, after the exit, so a Show that comes while the pages are still
        // closing counts as already open.
        IsShowed = false;
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageCatHistoryExited);
    }

    /// <summary>The retelling of a section, each sentence on a line of its own, a short gap after each.</summary>
    public static string HistoryText(int sectionId, IReadOnlyDictionary<string, string> parameters) => string.Join(
        FormattableString.Invariant($"\n<size={SentenceGap}>\n</size>"),
        NarratorLines.Of(sectionId).Select(line => NarratorLines.Render(line.Content_i18n, parameters).Text));

    /// <summary>
    /// Only the black backdrop's clip reports the end of the exit; the history root plays beside it
    /// without being waited for.
    /// </summary>
    protected override void OnCreate() => ActionHolder.Register(ExitKey, complete =>
    {
        aeBlack.Play(ActionElement.KeyExit, complete);
        aeRootHistory.Play(ActionElement.KeyExit);
    });

    /// <summary>
    /// Puts the book's own close button away while the retelling is open, so that the two crosses do not stand side by side,
    /// and brings it back as it was.
    /// </summary>
    private void BookClose(bool away)
    {
        if (SceneObject.GetComponentInParents<PopupStory>() is not { } book)
            return;

        if (away)
        {
            // Remembered so that closing does not bring up a button that was hidden before the
            // pages opened.
            _bookCloseWasShown = book.closeButton.IsActive;
            book.ShowClose(false);
        }
        else if (_bookCloseWasShown)
        {
            book.ShowClose(true);
        }
    }

    private void Turn(int index, Action<CatHistory>? selected)
    {
        SoundManager.Instance.PlayEffect(UISounds.Click);
        // Written into the caller's own object. The index changes at once, so the selected
        // callback already sees the new page while the old text is still leaving.
        _data.current = index;
        aeHistory.Play(ActionElement.KeyExit, () => ShowPage(null));
        selected?.Invoke(this);
    }

    private void ShowPage(Action? completed)
    {
        // An index outside the list gives null, which leaves title and text empty instead of
        // throwing.
        var section = _data.sections.ElementAtOrDefault(_data.current);
        lbTitle.LangKey = "";
        lbTitle.text = section?.Nixstory_i18n ?? "";
        rootNoHistory.SceneObject.SetActive(_data.IsLock);
        lbHistory.LangKey = "";
        lbHistory.text = _data.IsLock || section is null ? "" : HistoryText(section.id, _parseParams);
        // No longer than the page shows, so that a long retelling sets its type smaller rather than lose its last lines.
        var page = rootContent.Transform.Parent?.Box.Size.Y ?? float.PositiveInfinity;
        // For a text 300 high and a page of 280 the box gets min(320, 280) = 280; without a parent
        // there is no upper limit and it gets 320.
        rootContent.Size = rootContent.Size with { Y = MathF.Min(lbHistory.Label.PreferredHeight + TextPadding, page) };
        rootContent.AnchoredPosition = Vector2.Zero;
        RefreshController();
        aeHistory.InitPlay(ActionElement.KeyEnter, completed);
    }

    private void RefreshController()
    {
        // The prefab serves only as a pattern and stays hidden, so the copies are switched on one
        // by one below.
        pointPrefab.SetActive(false);
        for (var i = 0; i < _data.total; i++)
        {
            if (i >= _points.Count)
                _points.Add(pointPrefab.Instantiate(rootPoints).RequireComponent<Image>());
            _points[i].SceneObject.SetActive(true);
            // With total 5, limit 2 and current 1, dot 1 is selected, dots 0 and 2 are unlocked,
            // and dots 3 and 4 are locked. The current page is tested first, so its colour wins
            // over the others.
            _points[i].Color = i == _data.current ? ColorSelect : i > _data.limit ? ColorLocked : ColorUnlock;
        }

        imgPrev.Sprite = _data.current != 0 ? arrowEnable : arrowDisable;
        imgNext.Sprite = _data.current < _data.limit ? arrowEnable : arrowDisable;
        // Sized to the number of dots: five sections make 5 * 24 = 120.
        rootController.Size = rootController.Size with { X = _data.total * DotWidth };
    }
}
