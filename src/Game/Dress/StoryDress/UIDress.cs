using System.Collections;
using Kestal.Tasks;
using Task = Kestal.Tasks.Task;
using Kestal.Tutorial;

namespace Kestal.Dress;

/// <summary>
/// The dressing room of a story's dress-up, on book page 101. The player taps her plain dresses on; the panels light the
/// stars that the dress earns of those asked for and the match degree shows with the gain. Confirming plays the result, and
/// a tap to continue reports the dress.
/// </summary>
public sealed class UIDress : BaseUI
{
    public const string TemplateName = "UIDress.prefab";
    public const int PageId = 101;
    public const string ContinueTemplate = "Elements/UIContinue";
    private const string ChangeSound = "UI/cloth_change";
    private const string ShowSound = "UI/task_cloth_show";
    private const string FlyOne = "fly1";
    private const string FlyTwo = "fly2";
    private const string PopClip = "pop";
    private const string DownClip = "down";
    private const string ResultClip = "result";
    private const string FlyPoint = "attr_fly";
    private const float DimSeconds = 0.15f;

    /// <summary>The room between the rug she stands on and the continue prompt beside it.</summary>
    private const float PromptGap = 16;

    /// <summary>How long the asked-for panels take to gather beside her, within their pop.</summary>
    private const float GatherSeconds = 0.25f;

    /// <summary>As long as her "down" clip, which the centring on a wide screen goes along with.</summary>
    private const float DownSeconds = 0.35f;

    /// <summary>
    /// The shares of the width beyond the design's that fall left of her and left of the asked-for panels: on a wider screen
    /// she, her mirror, the panels and the dresses spread over the room as the room's own pictures do, rather than leaving a
    /// bare wall between them. Once confirmed, she and the panels keep the design's distance from the right edge: the room's
    /// rack, dimmed behind them, widens with the screen at the left, so the extra width opens between it and her, and she
    /// and the panels stand in the middle of the wall that the rack leaves.
    /// </summary>
    private const float HerShareOfWider = 0.35f;
    private const float PanelsShareOfWider = 0.65f;
    private const float ResultShareOfWider = 1;
    private const float GainDelay = 0.6f;
    private const float GainSeconds = 2;
    private const int FullPercent = 100;

    /// <summary>The first three digits of every special dress and of the attribute 6 lie here; none is listed.</summary>
    private const int FirstUnlisted = 500;
    private const int LastUnlisted = 699;

    private static readonly Color ChangedTextColor = ColorUtil.HexToColor(0xD3F1CB);

    public float delayCategoryBase;
    public ActionElement aeDressLeft = null!;
    public ActionElement aeDressRight = null!;
    public ActionElement aeDressBar = null!;
    public ActionElement aeScoreBar = null!;
    public ActionElement aeScoreAttr = null!;
    public ActionElement aeScoreColor = null!;
    public ActionElement aeMatchDegree = null!;
    public UIAnimationHolder aniHolder = null!;
    public Transform rootDressLeft = null!;

    /// <summary>The rug she stands on, which the continue prompt keeps beside.</summary>
    public Transform rug = null!;
    public Transform rootDressRight = null!;
    public Transform rootDressContent = null!;
    public Transform rootScoreAttr = null!;
    public Transform rootScoreColor = null!;
    public Transform rootScore = null!;
    public Transform rootMatchDegree = null!;
    public ShadowNpc roleMe = null!;
    public Text lbAttr = null!;
    public Text lbColor = null!;
    public Text? lbContinue;
    public Text lbMatchDegree = null!;
    public Text lbAttrAdd = null!;
    public Image[] attrStars = [];
    public Image[] colorStars = [];
    public CanvasGroup imgBlack = null!;

    /// <summary>The room's hat stand, which stands with her mirror and leaves with the room's light once she is dressed.</summary>
    public ActionElement hatStand = null!;
    public ParticleEmitter? changeClothEff;
    public Image imgAttrIcon = null!;

    [NonSerialized] public Action<int>? onDressSelectListener;

    private readonly Dictionary<int, bool> _dressNewDatas = [];
    private readonly Dictionary<int, PackageItem> _dressDict = [];
    private readonly List<ClothCategory> _categories = [];
    private List<PackageItem> _dresses = [];
    private ClothItem? _curSelectedCloth;
    private float _contextHeight;
    private List<BaseDressEvaluate> _evas = [];
    private bool _isCanClick;
    private bool _isOneScore;
    private bool _isShowScoreAttr;
    private bool _isShowScoreColor;
    private bool _isSelectCompleted;
    private bool _isMatchDegreeShowed;
    private UIContinue? _uiContinue;
    private Task? _task;
    private Vector2 _herPlace;
    private Vector2 _panelsPlace;

    public bool IsSelectCompleted => _isSelectCompleted;

    public bool IsCanClick => _isCanClick;

    public ClothItem? Selected => _curSelectedCloth;

    public IReadOnlyList<ClothCategory> Categories => _categories;

    /// <summary>Whether a dress was new when the screen first listed it; a tap clears it.</summary>
    public bool IsHaveNewSign(int cid) => _dressNewDatas.GetValueOrDefault(cid);

    public void Init(Task? task, List<BaseDressEvaluate> evas)
    {
        (_task, _evas) = (task, evas);
        _isOneScore = evas.Count == 1;
        _isSelectCompleted = false;
        _uiContinue?.SceneObject.SetActive(false);
        SpreadOverTheRoom();
        foreach (var element in new[] { aeDressLeft, aeDressRight, aeDressBar, aeMatchDegree })
            element.Init(ActionElement.KeyEnter);
        roleMe.Init();
    }

    public void Show()
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.UIDressEnter);
        _isCanClick = false;
        StartRoutine(EnterRoom());
    }

    public void Hide() => SceneObject.Destroy();

    public void OnSelectCompleted()
    {
        if (_curSelectedCloth is null || _isSelectCompleted)
            return;

        _isSelectCompleted = true;
        imgBlack.SceneObject.SetActive(true);
        Tween.Run(this, 0f, Popup.Alpha, DimSeconds, alpha => imgBlack.Alpha = alpha);
        aeDressRight.Play(ActionElement.KeyExit);
        aeDressBar.Play(ActionElement.KeyExit);
        hatStand.Play(ActionElement.KeyExit);
        SoundManager.Instance?.PlayEffect(UISounds.Exit);
        aeDressLeft.Play(DownClip);
        var toMiddle = (ResultShareOfWider - HerShareOfWider) * Wider;
        if (toMiddle > 0)
            rootDressLeft.SceneObject.RunAction(new QXEaseCustom(new QXMoveBy(DownSeconds, new Vector3(toMiddle, 0, 0)), Ease.Out.Apply));

        // She and her mirror stay lit in front of the dimmed room; nothing of hers takes the tap that continues.
        rootDressLeft.MoveToFront();
        rootScore.SetParent(Transform, keepWorldPlacement: true);
        GatherBesideHer();
        aeScoreBar.Play(PopClip, BringPanelsForward);
        if (_evas.Count == 0)
            ShowContinue();
    }

    public void ClickContinue() => OnContinueClicked();

    public void OnContinueClicked()
    {
        if (!_isCanClick)
            return;

        _isCanClick = false;
        _uiContinue?.Hide();
        var dressId = _curSelectedCloth?.GetCid() ?? CommonConfig.NO_CLOTH_ID;
        aeDressLeft.Play(ActionElement.KeyExit, () => onDressSelectListener?.Invoke(dressId));
        if (_isShowScoreAttr)
            aeScoreAttr.Play(ActionElement.KeyExit);
        if (_isShowScoreColor)
            aeScoreColor.Play(ActionElement.KeyExit);
        SoundManager.Instance?.PlayEffect(UISounds.PageClose);
    }

    public void OnRoleFace() => roleMe.Play(ClothersPage.ChangeClothBlinkClip, loop: true);

    public void OnToChangeColor() => lbAttr.Color = lbColor.Color = ChangedTextColor;

    private IEnumerator EnterRoom()
    {
        // The book refuses to turn while it turns; a dress-up taken up again may find it on this page already.
        var book = BookManager.Instance;
        yield return Wait.Until(() => book.IsIdle);
        if (book.sceneState.CurrScene.id != PageId)
            book.AutoFlipTo(PageId, FlipDir.Right);
        yield return Wait.Until(() => book.sceneState.FlipState == FlipState.Idle);

        TryDressCloth(_curSelectedCloth?.GetCid() ?? CommonConfig.NO_CLOTH_ID);
        RefreshDressTable();
        RefreshScoreBar();

        rootDressLeft.SceneObject.SetActive(true);
        rootDressRight.SceneObject.SetActive(true);
        SoundManager.Instance?.PlayEffect(UISounds.Enter);
        aeDressLeft.Play(ActionElement.KeyEnter);
        aeDressRight.Play(ActionElement.KeyEnter, () => TutorialMgr.Instance.OnMsg(TutoMsgType.UIDressScoreBarEntered));
        aeDressBar.Play(ActionElement.KeyEnter);
        aniHolder.Fire(UIAnimationType.Enter, 0, delayCategoryBase);
    }

    private void TryDressCloth(int cid)
    {
        KLog.CS("尝试穿衣服 [{0}]", cid);
        roleMe.ChangeAtlas(cid);
    }

    /// <summary>The plain dresses, one panel to a style, the styles in order and the dresses by id.</summary>
    private void RefreshDressTable()
    {
        _contextHeight = 0;
        _dressDict.Clear();
        _dresses = [.. UserDataReader.package_get_dresses().OrderBy(item => item.id % 1000 / 100).ThenBy(item => item.id)];
        foreach (var item in _dresses)
        {
            _dressDict[item.id] = item;
            _dressNewDatas.TryAdd(item.id, UserDataReader.IsNewCloth(item.id));
        }

        aniHolder.ClearAware();
        var listed = _dresses.Where(item => item.id % 1000 is < FirstUnlisted or > LastUnlisted);
        foreach (var run in listed.GroupBy(item => item.id % 1000 / 100))
        {
            var category = AssetsUtil.GetUiElement<ClothCategory>(ClothersPage.CategoryTemplate, rootDressContent);
            category.ItemSelectedCB = OnClothItemClicked;
            aniHolder.AddAware(category.aniAware);
            var cards = run.Select(item => new PackageItem(item.id, item.cnt)).ToList();
            category.Refresh(ClothShowStage.TaskDress, run.Key, DressManager.NameOfStyle((DressStyle)run.Key), cards);
            category.Transform.Box.AnchoredPosition = new Vector2(0, -_contextHeight);
            _contextHeight += category.GetHeight();
            _categories.Add(category);
        }

        var content = rootDressContent.Box;
        content.ExtraSize = new Vector2(content.ExtraSize.X, _contextHeight);
    }

    private void RefreshScoreBar()
    {
        rootScoreAttr.SceneObject.SetActive(false);
        rootScoreColor.SceneObject.SetActive(false);
        foreach (var axis in _evas)
        {
            if (axis is AttrEvaluate style)
            {
                _isShowScoreAttr = true;
                RefreshPanel(rootScoreAttr, lbAttr, attrStars, KString.Format("k.Info_DressStyle_{0}", style.Style), axis);
            }
            else if (axis is ColorEvaluate colour)
            {
                _isShowScoreColor = true;
                RefreshPanel(rootScoreColor, lbColor, colorStars, KString.Format("k.Info_Color_{0}", colour.Color), axis);
            }
        }
    }

    private void RefreshPanel(Transform panel, Text label, Image[] stars, string key, BaseDressEvaluate axis)
    {
        panel.SceneObject.SetActive(true);
        var (level, earned) = (axis.Total(), _curSelectedCloth is { } card ? axis.Evaluate(card.GetCid()) : 0);
        label.Content = LangUtil.Get(key);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SceneObject.SetActive(i < level);
            LevelStars.Paint(stars[i], i < earned);
        }

        if (_isOneScore)
            panel.LocalPosition = Vector3.Zero;
    }

    private void OnClothItemClicked(ClothItem item)
    {
        if (_isSelectCompleted)
            return;

        if (_curSelectedCloth is { } previous && previous != item)
            previous.OnSelected(false);
        _curSelectedCloth = item;
        item.OnSelected(true);
        KLog.CS("点击了 [{0}]", item.GetCid());

        TryDressCloth(item.GetCid());
        SoundManager.Instance?.PlayEffect(ChangeSound);
        changeClothEff?.Play();
        roleMe.Play(ClothersPage.ChangeClothClip, loop: false);
        roleMe.SceneObject.StopAllActions();
        roleMe.SceneObject.RunAfter(ClothersPage.ChangeClothSeconds, OnRoleFace);

        RefreshScoreBar();
        _dressNewDatas[item.GetCid()] = false;
        RefreshMatchDegree();
        if (_isMatchDegreeShowed)
            return;

        _isMatchDegreeShowed = true;
        aeMatchDegree.Play(ActionElement.KeyEnter, () =>
            TutorialMgr.Instance.OnMsg(TutoMsgType.UIDressMatchDegreeEntered, new TutoMsgData(obj: rootMatchDegree)));
    }

    /// <summary>With no axis to score, the dress matches fully.</summary>
    private void RefreshMatchDegree()
    {
        var (score, total) = MatchOf(_curSelectedCloth?.GetCid() ?? 0);
        var gain = Gain(score);
        imgAttrIcon.Sprite = AssetsUtil.GetUserAttrIcon(gain.attr);
        lbMatchDegree.Content = KString.Format("{0}%", total == 0 ? FullPercent : (int)Math.Round(score * (double)FullPercent / total));
        lbAttrAdd.Content = KString.Format("+{0}", gain.val);
    }

    private (int Score, int Total) MatchOf(int cid) => SummaryUtil.GetDressScore(_evas, cid) is [var score, var total] ? (score, total) : (0, 0);

    private AttrAdd Gain(int score) => _task is null ? new AttrAdd(UserAttr.Reputation, score) : SummaryUtil.GetDressAdd(_task, score);

    private void BringPanelsForward()
    {
        var fly = _isOneScore ? FlyOne : FlyTwo;
        var gain = Gain(MatchOf(_curSelectedCloth?.GetCid() ?? 0).Score);
        if (_isShowScoreAttr || _isShowScoreColor)
            aeMatchDegree.Play(ResultClip);
        if (_isShowScoreAttr)
        {
            rootScoreAttr.SetParent(Transform, keepWorldPlacement: true);
            aeScoreAttr.Play(fly, ShowContinue);
            SoundManager.Instance?.PlayEffect(ShowSound);
            SceneObject.RunAfter(GainDelay, () => PlayGain(rootScoreAttr, gain));
        }

        if (_isShowScoreColor)
        {
            rootScoreColor.SetParent(Transform, keepWorldPlacement: true);
            aeScoreColor.Play(fly, ShowContinue);
            SoundManager.Instance?.PlayEffect(ShowSound);
            if (!_isShowScoreAttr)
                SceneObject.RunAfter(GainDelay, () => PlayGain(rootScoreColor, gain));
        }
    }

    private static void PlayGain(Transform panel, AttrAdd gain)
    {
        if (gain.val <= 0 || panel.SceneObject.Find(FlyPoint) is not { } point)
            return;

        var config = new EffectConfig(Prefix.UI_Effect_New, nameof(AttrAddEffect))
            .DestroyWithOwner()
            .Duration(GainSeconds)
            .Parent(UIManager.Instance.Group[UILayerNames.Default].Transform)
            .Initor(effect => (effect as AttrAddEffect)?.Init(gain.attr, gain.val));
        EffectManager.Instance.AddEffect(point, config);
    }

    /// <summary>How much wider than the design the screen is; never less than nothing.</summary>
    private static float Wider => MathF.Max(0, CameraManager.Instance.CanvasWidth - CameraManager.DesignWidth);

    /// <summary>
    /// Stands her and the asked-for panels where their share of the screen's extra width puts them; the dresses keep to the
    /// right edge. The places that the template gives are those of the design's width.
    /// </summary>
    private void SpreadOverTheRoom()
    {
        var (her, panels) = (rootDressLeft.Box, rootScore.Box);
        if (_herPlace == default)
            (_herPlace, _panelsPlace) = (her.AnchoredPosition, panels.AnchoredPosition);

        // The panels stand in the dresses' column, which keeps to the right edge and so moves with the whole extra width.
        her.AnchoredPosition = _herPlace with { X = _herPlace.X + HerShareOfWider * Wider };
        panels.AnchoredPosition = _panelsPlace with { X = _panelsPlace.X - (1 - PanelsShareOfWider) * Wider };
    }

    /// <summary>
    /// Brings the asked-for panels, which stand left of the dresses, along with her slide while she steps to the middle of
    /// the room, so that they keep clear of the mirror that slides behind her and stand as near her as on a screen of the
    /// design's width.
    /// </summary>
    private void GatherBesideHer()
    {
        var slide = aeDressLeft.clips.TryGetValue(DownClip, out var down) ? down.steps.Sum(step => step.move.X) : 0;
        var (box, by) = (rootScore.Box, slide + ((ResultShareOfWider - PanelsShareOfWider) * Wider));
        if (by == 0)
            return;

        var from = box.AnchoredPosition.X;
        Tween.Run(this, from, from + by, GatherSeconds, x => box.AnchoredPosition = box.AnchoredPosition with { X = x });
    }

    private void ShowContinue()
    {
        if (_isCanClick)
            return;

        _uiContinue ??= UIManager.Spawn<UIContinue>(ContinueTemplate);
        _uiContinue?.SceneObject.SetActive(true);
        // Beside the rug she stands on, not across it.
        if (_uiContinue is { } prompt)
        {
            var (under, screen) = (rug.Box.ScreenRect(), Transform.Box.ScreenRect());
            var rugEnd = (under.XMax - screen.Center.X) * Transform.Box.Size.X / screen.Width;
            prompt.Show(Transform, MathF.Max(0, rugEnd + prompt.aeBg.Transform.Box.Size.X / 2 + PromptGap));
        }
        _isCanClick = true;
    }
}
