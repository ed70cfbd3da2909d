/*
 * Drives the profile book from the page's side: it gathers the profile scenes from the data table,
 * gives each a tab, and turns taps and drags into turns that ProfilesSceneManager carries out.
 * OnEnter builds the tabs, attaches the handlers and opens the first scene; OnExit takes the
 * handlers off and empties the scene list. Tabs and drags both end in OnPageSwitchBtnClicked,
 * which changes the index, sprites and title before it asks for the turn. The scene list and the
 * tab table share one order, which gives a tab its position.
 */
using Kestal.Analytics;

namespace Kestal.Dress;

/// <summary>
/// The profile book: the home book turns to a page of characters for each profile scene. Tabs and sideways drags change
/// pages, a tap on a known character opens its panel, and back turns home.
/// </summary>
public sealed class ProfilesPage : BaseUI
{
    public const string InfoPath = "Prefabs/UI/Elements/ProfilesPage/CharacterInfo.prefab";
    private const string TabShown = "page{0}_2";
    private const string TabHidden = "page{0}_1";
    private static readonly Vector2 BarStart = new(96, 44);
    private const float TabWidth = 88;

    public ActionElement aeBtnBack = null!;
    public ActionElement aeBtns = null!;
    public ActionElement aeBtnMap = null!;
    public ButtonT pageSwitchBtn = null!;
    public RayDetector detector = null!;
    public UIOcclusion occlusion = null!;
    public Transform backBtn = null!;
    public Transform switchBtnBar = null!;
    public Transform btnBarBg = null!;
    public Text? pageTitle;

    private readonly List<DataScene> _scenes = [];
    /// <summary>
    /// Keyed by scene id and kept in the order of _scenes, since OnPageSwitchBtnClicked counts
    /// positions by walking it.
    /// </summary>
    private readonly OrderedDictionary<int, ButtonT> _btnTable = [];
    private int _currentPageIndex;
    /// <summary>
    /// Lets IconIn and IconOut ignore a repeated call, so the buttons' clips do not restart.
    /// </summary>
    private bool _uiIconShowing;
    private UICharacterInfo? _uiInfo;
    /// <summary>
    /// Set when the way home begins, so that taps on tabs, characters and back are ignored while
    /// the book turns; the next OnEnter clears it.
    /// </summary>
    private bool _isExited;

    public static ProfilesPage? Current => Pages.Instance.Current?.GetComponent<ProfilesPage>();

    /// <summary>
    /// Null when there are no profile scenes, and after OnExit has emptied the list.
    /// </summary>
    public DataScene? CurrentScene => _currentPageIndex < _scenes.Count ? _scenes[_currentPageIndex] : null;

    public int CurrentPageIndex => _currentPageIndex;

    public IReadOnlyList<DataScene> Scenes => _scenes;

    public IReadOnlyDictionary<int, ButtonT> Tabs => _btnTable;

    public bool IsIconShowing => _uiIconShowing;

    public UICharacterInfo? Info => _uiInfo;

    private static ProfilesSceneManager Manager => ProfilesSceneManager.Instance;

    public override void OnEnter()
    {
        foreach (var element in new[] { aeBtnBack, aeBtns, aeBtnMap })
            element.Init(ActionElement.KeyEnter);
        _isExited = false;
        WidgetData.Create().ExitAll().Set();
        IconIn();
        Init();
        CheckNewMark();
        // Tab(0) would index an empty list; without scenes the page stays open with its buttons
        // and no turn is asked for.
        if (_scenes.Count == 0)
            return;

        SetTab(Tab(0), KString.Format(TabShown, 1));
        Tab(0).IsTokenDisplay = false;
        _currentPageIndex = 0;
        ShowTitle();
        // Added after Init has added CloseOcclusion, so at the end of the first turn the occlusion
        // closes before the map can open. It must also stand before Flip, whose turn raises the
        // event.
        Manager.OnFlipEnd += OnFirstFlipEnd;
        Manager.Flip(_scenes[0].id, FlipDir.Right);
    }

    public override void OnExit()
    {
        detector.OnDragFlip -= OnFlip;
        Manager.OnFlipBegin -= occlusion.OpenOcclusion;
        Manager.OnFlipEnd -= occlusion.CloseOcclusion;
        // Still attached if the page is left before the first turn ends.
        Manager.OnFlipEnd -= OnFirstFlipEnd;
        Manager.OnSceneNewMarkChanged -= OnSceneNewMarkChanged;
        Manager.OnNpcClicked -= OnNpcClicked;
        _scenes.Clear();
        _uiInfo.IfAlive()?.SceneObject.Destroy();
    }

    /// <summary>Leaves the buttons alone while a turn runs, when the book cannot go home.</summary>
    public void OnBackBtnClicked()
    {
        // Exit stops the manager's routines, and a turn stopped halfway would leave IsFlipping
        // true, so going home is refused until the book is idle.
        if (_isExited || Manager.IsFlipping || !BookManager.Instance.IsIdle)
            return;

        IconOut();
        _isExited = true;
        Manager.Exit(() => Pages.Instance.Go(Pages.Main));
    }

    public void OnMapBtnClicked()
    {
        PopupUtils.StoryMap();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Info_Map));
    }

    /// <summary>The tab and its sprites change only when the book takes the turn.</summary>
    public void OnPageSwitchBtnClicked(int index)
    {
        if (_isExited || index == _currentPageIndex || index < 0 || index >= _scenes.Count)
            return;
        // Checked before anything changes: Flip refuses silently on the same conditions, and the
        // tab, index and title would then name a page that the book does not show.
        if (Manager.IsFlipping || !BookManager.Instance.IsIdle)
            return;

        var dir = index > _currentPageIndex ? FlipDir.Right : FlipDir.Left;
        _currentPageIndex = index;
        var position = 1;
        // With three scenes and index 1, the sprites become page1_1, page2_2 and page3_1.
        foreach (var (sceneId, tab) in _btnTable)
        {
            SetTab(tab, KString.Format(sceneId == _scenes[index].id ? TabShown : TabHidden, position));
            position++;
        }

        Tab(index).IsTokenDisplay = false;
        ShowTitle();
        Manager.Flip(_scenes[index].id, dir);
    }

    /// <summary>A tab shows its token while one of its page's characters waits to be revealed.</summary>
    public void CheckNewMark()
    {
        // A character belongs to the scene whose id ends in its family number, so family 3 would
        // go with a scene 203. The last digits of the scene ids must differ, or ToDictionary
        // throws.
        var byDigit = _scenes.ToDictionary(scene => scene.id % 10, scene => scene.id);
        foreach (var npc in DataManager.Instance.dataNpcs.datas)
        {
            // Marks only add up here: a character without one must not clear the token that
            // another on the same page has set.
            if (byDigit.TryGetValue(npc.family, out var sceneId) && UserDataReader.relation_get(npc.id) is { } relation
                && _btnTable.TryGetValue(sceneId, out var tab))
                tab.IsTokenDisplay = relation.newMark > 0 || tab.IsTokenDisplay;
        }
    }

    private static void SetTab(ButtonT tab, string sprite)
    {
        if (tab.btn?.GetComponent<Image>() is { } image)
            image.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, sprite);
    }

    private void ShowTitle()
    {
        if (pageTitle is not null && CurrentScene is { } scene)
            pageTitle.Content = scene.Name_i18n;
    }

    private ButtonT Tab(int index) => _btnTable[_scenes[index].id];

    private void Init()
    {
        foreach (var row in DataManager.Instance.dataScenes.datas.Where(row => row.type == (int)BookSceneType.Profile))
        {
            if (!_scenes.Exists(scene => scene.id == row.id))
                _scenes.Add(row);
        }

        if (_scenes.Count == 0)
            KLog.E("ProfilesPage._Init() Load scene data failed");

        // The bar grows by one tab width for each scene: three scenes give 96 + 3 * 88 = 360 wide,
        // still 44 high.
        var bar = BarStart;
        for (var i = 0; i < _scenes.Count; i++)
        {
            // The first scene takes the template button itself, the others copies of it under the
            // same parent.
            var tab = i == 0 ? pageSwitchBtn : pageSwitchBtn.SceneObject.Instantiate(pageSwitchBtn.Transform.Parent).RequireComponent<ButtonT>();
            tab.btnTag = i;
            SetTab(tab, KString.Format(TabHidden, i + 1));
            // A copy for the closure: the loop variable is shared, so each tab would otherwise
            // pass the final count.
            var index = i;
            tab.RemoveAllListener();
            tab.AddListener(() => OnPageSwitchBtnClicked(index));
            _btnTable.TryAdd(_scenes[i].id, tab);
            bar.X += TabWidth;
        }

        btnBarBg.Box.ExtraSize = bar;
        // Each handler is removed before it is added, so a second Init does not make it run twice.
        detector.OnDragFlip -= OnFlip;
        detector.OnDragFlip += OnFlip;
        Manager.OnFlipBegin -= occlusion.OpenOcclusion;
        Manager.OnFlipBegin += occlusion.OpenOcclusion;
        Manager.OnFlipEnd -= occlusion.CloseOcclusion;
        Manager.OnFlipEnd += occlusion.CloseOcclusion;
        Manager.OnSceneNewMarkChanged -= OnSceneNewMarkChanged;
        Manager.OnSceneNewMarkChanged += OnSceneNewMarkChanged;
        Manager.OnNpcClicked -= OnNpcClicked;
        Manager.OnNpcClicked += OnNpcClicked;
    }

    private void OnFirstFlipEnd()
    {
        // Takes itself off, so only the first turn of a visit can open the map unasked.
        Manager.OnFlipEnd -= OnFirstFlipEnd;
        if (!UIMap.HasUnMarkedScene)
            return;

        OnMapBtnClicked();
        UserInfoManager.Instance.SaveData();
    }

    private void OnFlip(FlipDir dir)
    {
        // Pages do not wrap round: a left drag on page 0 gives -1 and is dropped.
        var target = _currentPageIndex + (dir == FlipDir.Right ? 1 : -1);
        if (target >= 0 && target < _scenes.Count)
            OnPageSwitchBtnClicked(target);
    }

    private void OnNpcClicked(int id)
    {
        if (_isExited)
            return;

        IconOut();
        ShownScene()?.ShowCharacters(false);
        // The panel is built on the first tap of a visit and then reused. Its handlers are added
        // only here, so that closing it runs them once.
        if (_uiInfo.IfAlive() is null)
        {
            _uiInfo = AssetsUtil.Get<UICharacterInfo>(InfoPath, UIManager.Instance.Group[UILayerNames.Default].Transform);
            _uiInfo.OnExitAction += IconIn;
            _uiInfo.OnExitAction += () => ShownScene()?.ShowCharacters(true);
        }

        _uiInfo!.Show(id);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Info_NPC, KString.Format("{0}", id)));
    }

    private ProfilesScene? ShownScene() =>
        CurrentScene is { } shown ? BookManager.Instance.scenePool.GetOrLoad(shown.id)?.GetComponent<ProfilesScene>() : null;

    private void OnSceneNewMarkChanged(ProfilesScene scene)
    {
        // The open page's tab had its token cleared when the turn was asked for, so marks changing
        // on that page leave it alone.
        if (CurrentScene?.id != scene.Id && _btnTable.TryGetValue(scene.Id, out var tab))
            tab.IsTokenDisplay = scene.NewMark;
    }

    private void IconIn()
    {
        if (_uiIconShowing)
            return;

        _uiIconShowing = true;
        foreach (var element in new[] { aeBtnBack, aeBtns, aeBtnMap })
            element.Play(ActionElement.KeyEnter);
    }

    private void IconOut()
    {
        if (!_uiIconShowing)
            return;

        _uiIconShowing = false;
        foreach (var element in new[] { aeBtnBack, aeBtns, aeBtnMap })
            element.Play(ActionElement.KeyExit);
    }
}
