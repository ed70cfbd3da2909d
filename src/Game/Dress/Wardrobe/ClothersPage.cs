/*
 * Runs the wardrobe as two columns that take turns, steered by _showType and _isChanging. OnEnter
 * resets the state and starts EnterRoom, which reads the owned dresses and opens the dress column.
 * A change of column is a routine: hide the old one, refill the shared panels, show the new one.
 * Trying a dress on changes only _curDressId and the figure; the record follows in SaveDress, or
 * in RefreshDressShow when the dress is no longer held. Composing changes the package, after which
 * lists and table are rebuilt. TryBack saves and turns the book home.
 */
using System.Collections;
using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Dress;

/// <summary>
/// The wardrobe, on the book's blank page painted as a dressing room. In the dress mode the player tries her dresses on
/// and chooses the one she wears; in the compose mode she makes two equal plain dresses into one of the next level.
/// </summary>
public sealed class ClothersPage : BaseUI
{
    /// <summary>From this level on a dress can no longer be composed here.</summary>
    public const int MaxClothLevel = 4;

    public const string BtnDressClicked = "ClothersPage_btnDress_Clicked";
    public const string BtnComposeClicked = "ClothersPage_btnCompose_Clicked";
    public const string DoCompose = "ClothersPage_Do_Compose";
    public const string SaveChangeTip = "k.Dress_Savechange";
    public const string LevelOverstepTip = "k.ui_ClothersPage_ComposeLevelOverstep";
    public const string LevelOverstepButton = "k.ui_038";
    public const string BackgroundPath = "Scenes/100/huanzhuang_bg.png";
    public const string ChangeClothClip = "changecloth";
    public const string ChangeClothBlinkClip = "changeclothblink";
    public const string CategoryTemplate = "ClothCategory";

    /// <summary>The length of the change clip, after which the figure loops its pleased face.</summary>
    public const float ChangeClothSeconds = 1.167f;

    private const string ChangeSound = "UI/cloth_change";
    private static readonly Color DisabledTint = ColorUtil.HexToColorWithAlpha(0xFFFFFF64);

    /// <summary>Which of the two columns is shown.</summary>
    public enum ShowType
    {
        None = 0,
        Dress = 1,
        Compose = 2,
    }

    public float delayCategoryBase;
    public ActionElement aeDressLeft = null!;
    public ActionElement aeDressRight = null!;
    public ActionElement aeDressBar = null!;
    public ActionElement aeComposeLeft = null!;
    public ActionElement aeComposeRight = null!;
    public ActionElement aeBtnCompose = null!;
    public ActionElement aeBtnBack = null!;
    public ActionElement aeBtnShowCompose = null!;
    public ActionElement aeBtnShowDress = null!;
    public UIAnimationHolder aniHolderDress = null!;
    public UIAnimationHolder aniHolderCompose = null!;
    public Transform rootBtnToDress = null!;
    public Transform rootBtnToCompose = null!;
    public Transform rootDress = null!;
    public Transform rootCompose = null!;
    public Transform rootDressContent = null!;
    public Transform rootComposeContent = null!;
    public Transform rootNoCloth = null!;
    public Transform rootDressSideUpDown = null!;
    public Transform rootComposeSideUpDown = null!;
    public ParticleEmitter? changeClothEff;
    public ClothShowItem composeLeft = null!;
    public ClothShowItem composeRight = null!;
    public ClothShowItem composeResult = null!;
    public Button btnDoCompose = null!;
    public Image imgDoCompose = null!;
    public Text lbDoCompose = null!;
    public ShadowNpc me = null!;

    /// <summary>
    /// RefreshData fills this list, _dressNormals and _clothes together; the tables look up each
    /// listed id in _clothes, so the three must not be changed apart.
    /// </summary>
    private readonly List<int> _dressAll = [];
    private readonly List<int> _dressNormals = [];
    private readonly Dictionary<int, PackageItem> _clothes = [];
    /// <summary>
    /// One pool for both columns, so only one table can exist at a time and a panel changes its
    /// parent when the other column uses it.
    /// </summary>
    private readonly List<ClothCategory> _clothCategories = [];
    private int _showedCount;
    /// <summary>
    /// The summed height of the panels placed so far, which is also how far down the next one
    /// starts.
    /// </summary>
    private float _contextHeight;
    /// <summary>
    /// None before the first column opens and while one is going out; the new column's value is set
    /// before it comes in, so readiness also needs _isChanging to be false.
    /// </summary>
    private ShowType _showType;
    private bool _isChanging;
    private bool _isBacking;
    private bool _isCanCompose;
    private ClothItem? _curSelectedCloth;
    /// <summary>
    /// 0 means that nothing was tried on since entering, NO_CLOTH_ID that she wears nothing;
    /// IsWearing treats both as undressed.
    /// </summary>
    private int _curDressId;
    private WidgetData? _widgetData;

    public static ClothersPage? Current => Pages.Instance.Current?.GetComponent<ClothersPage>();

    public ShowType Mode => _showType;

    public bool IsChanging => _isChanging;

    public bool IsCanCompose => _isCanCompose;

    /// <summary>Whether the dresses stand ready to try on, as they do once the dress column has come in.</summary>
    public bool IsDressShown => _showType == ShowType.Dress && !_isChanging;

    /// <summary>Whether the compose table stands ready, as it does once the compose column has come in.</summary>
    public bool IsComposeShown => _showType == ShowType.Compose && !_isChanging;

    public int CurDressId => _curDressId;

    public ClothItem? Selected => _curSelectedCloth;

    /// <summary>The panels that the present column uses, in order.</summary>
    public IEnumerable<ClothCategory> ShownCategories => _clothCategories.Take(_showedCount);

    private static DressInfo Record => UserDataReader.Info.dressInfo;

    private static BookManager Book => BookManager.Instance;

    private IEnumerable<ActionElement> PanelAnimations =>
        [aeDressLeft, aeDressRight, aeDressBar, aeComposeLeft, aeComposeRight, aeBtnCompose, aeBtnBack, aeBtnShowCompose, aeBtnShowDress];

    public override void OnEnter()
    {
        me.Init();
        foreach (var element in PanelAnimations)
            element.Init(ActionElement.KeyEnter);
        (_showType, _isCanCompose, _isBacking, _isChanging) = (ShowType.None, false, false, false);
        (_curSelectedCloth, _curDressId, _contextHeight) = (null, 0, 0);
        rootDress.SceneObject.SetActive(false);
        rootCompose.SceneObject.SetActive(false);
        // Pushed here and popped in OnExit, so the two must stay paired.
        _widgetData = WidgetData.Create().ExitAll().Push();
        rootBtnToCompose.SceneObject.SetActive(TutorialMgr.Instance.IsMakeDressOpened);
        StartRoutine(EnterRoom());
        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersPagePreEnter);
    }

    public override void OnExit() => _widgetData?.Pop();

    public void OnBtnShowDress()
    {
        // EnterRoom calls this too: _showType is None then, so the guard lets it pass and
        // HideCompose ends at once.
        if (_isChanging || _showType == ShowType.Dress)
            return;

        Deselect();
        StartRoutine(Switch(ComposeToDress()));
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: BtnDressClicked));
    }

    public void OnBtnShowCompose()
    {
        if (_isChanging || _showType == ShowType.Compose)
            return;

        Deselect();
        StartRoutine(Switch(DressToCompose()));
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: BtnComposeClicked));
    }

    /// <summary>
    /// Wearing nothing, she may not leave while she owns a dress to put on; a dress other than the saved one is asked about.
    /// </summary>
    public void OnBtnBack()
    {
        if (_isBacking || _isChanging)
            return;

        // Asked first, since an undressed figure may not leave even if the record also says that
        // she wears nothing.
        if (MustDressFirst)
            PopupUtils.NotWear();
        else if (_curDressId == Record.dressId)
            TryBack();
        else
            PopupUtils.SimpleSelect(LangUtil.Get(SaveChangeTip), () =>
            {
                SaveDress();
                TryBack();
            }, TryBack);
    }

    public void OnBtnSaveCloth()
    {
        if (_isBacking || _isChanging)
            return;

        SaveDress();
        if (MustDressFirst)
            PopupUtils.NotWear();
        else
            TryBack();
    }

    /// <summary>Whether two of a dress are owned, which composing takes.</summary>
    public static bool IsPairOwned(int cid) => UserDataReader.package_get_cnt(cid) >= 2;

    /// <summary>Whether composing a dress would make a better one: two are owned and it is below the highest level.</summary>
    public static bool IsComposable(int cid) => IsPairOwned(cid) && !IsAtTopLevel(cid);

    /// <summary>The dress on the compose table's first card: the plain dress owned that comes first by style and id.</summary>
    public static int? FirstComposeCard() => UserDataReader.package_get_dresses()
        .Where(item => item.cnt > 0 && !DressManager.IsSpecial(item.id))
        .Select(item => (int?)item.id)
        .MinBy(cid => TableOrder(cid!.Value));

    public void OnBtnCompose()
    {
        // Returns silently, since the button is already disabled in these cases; the check here
        // also covers calls that do not come from the button.
        if (_curSelectedCloth is not { } selected || !IsPairOwned(selected.GetCid()))
            return;

        var cid = selected.GetCid();
        if (IsAtTopLevel(cid))
        {
            PopupUtils.SimplePopupBox(LevelOverstepTip, LevelOverstepButton);
            return;
        }

        // A result of 0 means that no dress was made, so the page is left as it stands.
        var made = DressManager.Instance.DressGen.ComposeDress(cid);
        if (made == 0)
            return;

        // Compose cards do not clear new marks in the record themselves, so it is done for the
        // dress just used.
        Record.OnClearDressNewSign(cid);
        // Must come before the table is rebuilt: cards are reused, so a kept selection could end
        // up showing another dress. With it gone, RefreshComposeLeft empties the slots and
        // disables the button.
        Deselect();
        // The counts have changed and the new dress may not be listed yet, so the lists are read
        // again before the table is built from them.
        RefreshData();
        RefreshComposeLeft();
        RefreshComposeTable();
        PopupUtils.ComposeResult(made)?.Show();
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: DoCompose));
    }

    /// <summary>Saves the record and leaves, unless leaving is under way.</summary>
    public void TryBack()
    {
        Deselect();
        UserDataService.Save();
        // LeaveClotherRoom raises the flag in its first step, so a second call saves again but
        // starts no second departure.
        if (!_isBacking)
            StartRoutine(LeaveClotherRoom());
    }

    /// <summary>The lesson undresses her before the book has turned, so that she must choose.</summary>
    public void DressNoneForTutorial() => TryDressCloth(CommonConfig.NO_CLOTH_ID);

    public void OnRoleFace() => me.Play(ChangeClothBlinkClip, loop: true);

    /// <summary>Where a dress stands on a table: by style, then by id.</summary>
    private static (int Style, int Id) TableOrder(int cid) => (DressManager.GetAttr(cid), cid);

    /// <summary>
    /// A dress without a data row gives null, and null &gt;= 4 is false, so it does not count as
    /// being at the top.
    /// </summary>
    private static bool IsAtTopLevel(int cid) => DataManager.Instance.dataDressesRC1.Get(cid)?.level >= MaxClothLevel;

    private bool IsWearing => _curDressId is not (0 or CommonConfig.NO_CLOTH_ID);

    /// <summary>
    /// Whether she has to put a dress on before she leaves: she wears none and owns one. With none owned, asking would keep
    /// her in the wardrobe for good.
    /// </summary>
    private bool MustDressFirst => !IsWearing && UserDataReader.package_get_dresses().Any(item => item.cnt > 0);

    /// <summary>A house left open over the street closes first: the book cannot turn under it.</summary>
    private IEnumerator EnterRoom()
    {
        yield return HomeWorld.GetOrCreate().TurnToPicture(ResManager.Instance.TryLoad<Texture>(BackgroundPath));
        // Has to come before the column opens, which builds its table from these lists.
        RefreshData();
        OnBtnShowDress();
    }

    private void RefreshData()
    {
        _dressAll.Clear();
        _dressNormals.Clear();
        _clothes.Clear();
        // Entries with a count of 0 are left out, so an id found in _clothes is one she owns.
        foreach (var item in UserDataReader.package_get_dresses().Where(item => item.cnt > 0))
        {
            _dressAll.Add(item.id);
            if (!DressManager.IsSpecial(item.id))
                _dressNormals.Add(item.id);
            _clothes[item.id] = item;
        }
    }

    /// <summary>One panel for each style, the styles in order and the dresses by id.</summary>
    private void RefreshTableByAttr(ShowType type)
    {
        var source = type == ShowType.Compose ? _dressNormals : _dressAll;
        // GroupBy yields groups in the order their keys first appear, so sorting first is what
        // puts the styles in order and the ids in order within each. Ids 30 (style 2), 12 (style
        // 1) and 10 (style 1) become 10, 12, 30 and give two panels.
        source.Sort((a, b) => TableOrder(a).CompareTo(TableOrder(b)));
        foreach (var run in source.GroupBy(DressManager.GetAttr))
        {
            var cards = run.Select(cid => new PackageItem(cid, _clothes[cid].cnt)).ToList();
            AddClothCategory(type, run.Key, DressManager.NameOfStyle((DressStyle)run.Key), cards);
        }

        var content = (type == ShowType.Compose ? rootComposeContent : rootDressContent).Box;
        // Set after the loop, when _contextHeight has become the sum of all the panels.
        content.ExtraSize = new Vector2(content.ExtraSize.X, _contextHeight);
    }

    private void AddClothCategory(ShowType type, int attr, string title, List<PackageItem> cards)
    {
        ClothCategory category;
        if (_showedCount < _clothCategories.Count)
        {
            category = _clothCategories[_showedCount];
            category.SceneObject.SetActive(true);
        }
        else
        {
            // The parent given here is provisional; every panel, new or reused, is moved to its
            // column's content below.
            category = AssetsUtil.GetUiElement<ClothCategory>(CategoryTemplate, rootDressContent);
            // Set once at creation and kept through reuse by either column, which is why
            // OnClothItemClicked has to look at _showType.
            category.ItemSelectedCB = OnClothItemClicked;
            category.SceneObject.Name = KString.Format("ClothCategory_{0}", _clothCategories.Count);
            _clothCategories.Add(category);
        }

        (type == ShowType.Compose ? aniHolderCompose : aniHolderDress).AddAware(category.aniAware);
        // Has to run before GetHeight below, which returns what this call works out. With panels
        // 400 and 250 high, the first lies at 0, the second at -400, and the content becomes 650
        // high.
        category.Refresh(type == ShowType.Compose ? ClothShowStage.Compose : ClothShowStage.Dress, attr, title, cards);
        category.Transform.SetParent(type == ShowType.Compose ? rootComposeContent : rootDressContent, keepWorldPlacement: false);
        category.Transform.Box.AnchoredPosition = new Vector2(0, -_contextHeight);
        _contextHeight += category.GetHeight();
        _showedCount++;
    }

    /// <summary>
    /// Starts a table afresh but keeps the panels: with the count at 0, AddClothCategory takes them
    /// from the front of the pool again.
    /// </summary>
    private void ResetTable(UIAnimationHolder holder)
    {
        (_contextHeight, _showedCount) = (0, 0);
        holder.ClearAware();
        HideCategories();
    }

    private void HideCategories()
    {
        foreach (var category in _clothCategories)
            category.SceneObject.SetActive(false);
    }

    private void RefreshDressTable()
    {
        ResetTable(aniHolderDress);
        RefreshTableByAttr(ShowType.Dress);
        // Refilling a card takes its ring off, so the worn dress is looked up and ringed after the
        // table is built. If she wears nothing, no card matches and nothing is selected.
        _curSelectedCloth = ShownCategories.SelectMany(category => category.ShownItems)
            .FirstOrDefault(card => card.GetCid() == _curDressId);
        _curSelectedCloth?.IsSelected = true;
        rootNoCloth.SceneObject.SetActive(_dressNormals.Count == 0);
        rootDressSideUpDown.SceneObject.SetActive(true);
        aniHolderDress.Fire(UIAnimationType.Enter, 0, delayCategoryBase);
    }

    private void RefreshComposeTable()
    {
        ResetTable(aniHolderCompose);
        RefreshTableByAttr(ShowType.Compose);
        rootComposeSideUpDown.SceneObject.SetActive(_dressNormals.Count > 0);
        aniHolderCompose.Fire(UIAnimationType.Enter, 0, delayCategoryBase);
    }

    /// <summary>A dress that is no longer held falls back to none, also in the record.</summary>
    private void RefreshDressShow()
    {
        // A dress tried on earlier outlasts a visit to the compose column; only when nothing was
        // tried since entering does the saved one count.
        var cid = _curDressId == 0 ? Record.dressId : _curDressId;
        // Composing may have used up the last copies of the dress she has on, so holding it is
        // checked each time the dress column opens.
        if (UserDataReader.package_get_cnt(cid) == 0)
        {
            Record.TakeDress(CommonConfig.NO_CLOTH_ID);
            cid = CommonConfig.NO_CLOTH_ID;
        }

        TryDressCloth(cid);
    }

    /// <summary>
    /// Changes the page's state and the figure but not the record, which lets OnBtnBack tell a
    /// tried dress from the saved one.
    /// </summary>
    private void TryDressCloth(int cid)
    {
        KLog.CS("尝试穿衣服 [{0}]", cid);
        _curDressId = cid;
        me.ChangeAtlas(cid);
        changeClothEff?.Play();
    }

    private void OnClothItemClicked(ClothItem item)
    {
        // The clicked card has already put its own ring on, so only a different card loses its
        // ring.
        if (_curSelectedCloth is { } previous && previous != item)
            previous.OnSelected(false);
        _curSelectedCloth = item;
        KLog.CS("点击了 [{0}]", item.GetCid());
        // On the compose table a click only fills the slots; the figure keeps her dress.
        if (_showType == ShowType.Compose)
        {
            RefreshComposeLeft();
            return;
        }

        SoundManager.Instance?.PlayEffect(ChangeSound);
        TryDressCloth(item.GetCid());
        me.Play(ChangeClothClip, loop: false);
        // Cancels the wait left by an earlier click. Otherwise, with clicks at 0 and 1 second, the
        // first wait would end at 1.167 and cut the second change clip off after 0.167 seconds.
        me.SceneObject.StopAllActions();
        me.SceneObject.RunAfter(ChangeClothSeconds, OnRoleFace);
    }

    private void RefreshComposeLeft()
    {
        // With nothing selected the id is -1, whose count has to come out as 0 for the slots to be
        // emptied.
        var cid = _curSelectedCloth?.GetCid() ?? -1;
        var count = UserDataReader.package_get_cnt(cid);
        if (count > 0)
            composeLeft.ShowCloth(cid);
        else
            composeLeft.ShowNone();
        // One copy fills only the left slot; two or more fill both and promise a dress one level
        // up, so a pair of level 2 shows a secret dress with 3 stars.
        if (count > 1)
        {
            composeRight.ShowCloth(cid);
            composeResult.ShowSecret(DressManager.GetLevel(cid) + 1);
        }
        else
        {
            composeRight.ShowNone();
            composeResult.ShowNone();
        }

        // The level is not looked at, so a pair at the top level leaves the button usable and
        // OnBtnCompose answers with its message.
        _isCanCompose = count > 1;
        btnDoCompose.Interactable = _isCanCompose;
        var tint = _isCanCompose ? Color.White : DisabledTint;
        (imgDoCompose.Color, lbDoCompose.Color) = (tint, tint);
    }

    private void Deselect()
    {
        _curSelectedCloth?.OnSelected(false);
        _curSelectedCloth = null;
    }

    private void SaveDress()
    {
        // Reported before TakeDress, which replaces the dress that is read here as the origin.
        BiMgr.Report(new DressUpInfo { DType = DressUpInfo.DressUpType.Free, OriginDress = Record.dressId, TargetDress = _curDressId });
        Record.TakeDress(_curDressId);
    }

    private IEnumerator Switch(IEnumerator steps)
    {
        // Raised before the first step, so the column and back buttons are ignored while the
        // columns change.
        _isChanging = true;
        yield return steps;
        _isChanging = false;
    }

    private IEnumerator ComposeToDress()
    {
        yield return HideCompose();
        HideCategories();
        // Set only after the hiding, which needs to find Compose here and leaves None behind.
        _showType = ShowType.Dress;
        // Comes before the table, which rings the card of _curDressId; on entering, that is still
        // 0 until this call.
        RefreshDressShow();
        RefreshDressTable();
        rootDressContent.Box.AnchoredPosition = Vector2.Zero;
        yield return ShowDress();
        // Lowered before the message and not only in Switch, so that a listener already finds
        // IsDressShown true.
        _isChanging = false;
        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersPageDressEntered);
    }

    private IEnumerator DressToCompose()
    {
        yield return HideDress();
        HideCategories();
        _showType = ShowType.Compose;
        // With the selection dropped by OnBtnShowCompose, this opens the table with empty slots
        // and a disabled button.
        RefreshComposeLeft();
        RefreshComposeTable();
        rootComposeContent.Box.AnchoredPosition = Vector2.Zero;
        yield return ShowCompose();
        _isChanging = false;
        TutorialMgr.Instance.OnMsg(TutoMsgType.ClothersPageComposeEntered);
    }

    private IEnumerator ShowDress()
    {
        SoundManager.Instance?.PlayEffect(UISounds.Enter);
        rootDress.SceneObject.SetActive(true);
        foreach (var element in new[] { aeBtnBack, aeBtnShowCompose, aeDressLeft, aeDressRight })
            element.Play(ActionElement.KeyEnter);
        var done = false;
        // The other elements play alongside; only the end of the bar is waited for.
        aeDressBar.InitPlay(ActionElement.KeyEnter, () => done = true);
        yield return Wait.Until(() => done);
    }

    private IEnumerator HideDress()
    {
        // Does nothing unless this column is shown, so LeaveClotherRoom can call both hiding
        // routines and only the one that applies acts.
        if (_showType != ShowType.Dress)
            yield break;

        SoundManager.Instance?.PlayEffect(UISounds.Exit);
        _showType = ShowType.None;
        foreach (var element in new[] { aeBtnBack, aeBtnShowCompose, aeDressBar, aeDressLeft })
            element.Play(ActionElement.KeyExit);
        var done = false;
        aeDressRight.Play(ActionElement.KeyExit, () => done = true);
        yield return Wait.Until(() => done);
        // Switched off only once the right side has gone out, or the exit would be cut short.
        rootDress.SceneObject.SetActive(false);
    }

    private IEnumerator ShowCompose()
    {
        SoundManager.Instance?.PlayEffect(UISounds.Enter);
        rootCompose.SceneObject.SetActive(true);
        aeBtnShowDress.Play(ActionElement.KeyEnter);
        aeComposeLeft.Play(ActionElement.KeyEnter);
        var done = false;
        // The right side decides when the column counts as shown; the button's own animation is
        // not waited for.
        aeComposeRight.Play(ActionElement.KeyEnter, () => done = true);
        aeBtnCompose.InitPlay(ActionElement.KeyEnter);
        yield return Wait.Until(() => done);
    }

    private IEnumerator HideCompose()
    {
        if (_showType != ShowType.Compose)
            yield break;

        SoundManager.Instance?.PlayEffect(UISounds.Exit);
        _showType = ShowType.None;
        aeBtnShowDress.Play(ActionElement.KeyExit);
        aeComposeLeft.Play(ActionElement.KeyExit);
        var done = false;
        aeComposeRight.Play(ActionElement.KeyExit, () => done = true);
        yield return Wait.Until(() => done);
        rootCompose.SceneObject.SetActive(false);
    }

    private IEnumerator LeaveClotherRoom()
    {
        // Raised before the first wait, so the back and save buttons are ignored until the page
        // has been left.
        _isBacking = true;
        yield return HideDress();
        yield return HideCompose();

        // A turn of the book begun elsewhere meanwhile ends first, and may have brought the street already.
        yield return Wait.Until(() => Book.IsIdle);
        // Looked at only after the wait, because a turn that was still running could have changed
        // the scene.
        if (Book.sceneState.CurrScene.id != PageIds.Home)
        {
            Book.AutoFlipTo(PageIds.Home, FlipDir.Left);
            // The main page is opened only when the book has finished turning.
            yield return Wait.Until(() => Book.sceneState.FlipState == FlipState.Idle);
        }

        Pages.Instance.Go(Pages.Main);
        _showType = ShowType.None;
        _isBacking = false;
    }
}
