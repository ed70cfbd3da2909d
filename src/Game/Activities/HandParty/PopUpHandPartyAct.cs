using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// The hand party's popup: four townsfolk with their recipe cards, six baskets with the stock, and the bar of hands with a gift
/// box for each award level still to give. A covered card makes a hand that flies to the bar; a reached box opens and gives.
/// </summary>
public sealed class PopUpHandPartyAct : ActivityPopup, IHandPartyStock
{
    public const string Key = "hand_party";
    public const float NUM_JUMP_SECS_PER_TIME = 0.15f;
    public const int BASKET_COLOR_FULL = 60;
    public const string RightFace = "right";
    public const string WrongFace = "wrong";
    public const string CommonFace = "common";
    public const string GiftJumpCurve = "gift_open";

    /// <summary>The colour of each basket place, counter and number, in place order.</summary>
    public static readonly ColorType[] BASKET_COLOR_LIST =
        [ColorType.Yellow, ColorType.Blue, ColorType.Pink, ColorType.LightBlue, ColorType.Green, ColorType.Red];

    private const float ProgressSeconds = 0.2f;
    private const float RefusalPause = 0.5f;
    private const float GiftJumpSeconds = 0.5f;
    private const float GiftJumpScale = 0.9f;
    private const float TipItemGap = 0.1f;

    /// <summary>How far the gift tip's middle may stand from the popup's middle, so that its card stays on the stage.</summary>
    private const float TipRoom = 330;

    /// <summary>How far the tail keeps from the ends of the card, short of its rounded corners.</summary>
    private const float TailInset = 18;
    private const int PlayerNpc = 1000;
    private const string GiftItemTemplate = "HandPartyGiftItem.prefab";
    private const string GiftTipClick = "UI/ui_btn_click";
    private const string ShowAgainSound = "UI/ui_enter";

    public List<ActionElement> aePersons = [];

    /// <summary>The line of each character that says her card waits for more pieces.</summary>
    public List<ActionElement> refusals = [];
    public ActionElement aeBg = null!;
    public ActionElement aeTable = null!;
    public ActionElement aeAwardProgress = null!;
    public ActionElement aeTitle = null!;
    public ActionElement aeTimer = null!;
    public ActionElement aeBtnClose = null!;

    /// <summary>The line under the cards that says how the party is played.</summary>
    public ActionElement aeCaption = null!;

    /// <summary>Play, shown while the party collects.</summary>
    public ActionElement aePlay = null!;
    public ActionElement giftTipAct = null!;
    public List<ActionElement> counters = [];
    public List<UINumberJump> numberJumps = [];
    public List<Transform> personPlaces = [];
    public List<Transform> recipePlaces = [];
    public List<Transform> basketPlaces = [];
    public List<Transform> handPlaces = [];

    /// <summary>The guests' faces, which the gift tip keeps clear of.</summary>
    public List<Transform> faces = [];
    public Transform mainContent = null!;
    public Transform giftTip = null!;

    /// <summary>The tail of the gift tip, on the side of the box that it stands beside.</summary>
    public Transform giftTipTail = null!;
    public Transform handsRoot = null!;
    public Transform awardsRoot = null!;
    public Transform awardBoxOpenPos = null!;
    public UIActTimer uiTimer = null!;
    public UIProgressBar awardProgress = null!;
    public SceneObject imgEnableClick = null!;
    public UIAnimationHolder awardHolder = null!;

    private readonly List<RigUI> _persons = [];
    private readonly Dictionary<ColorType, HandPartyBasketItem> _basketDict = [];
    private readonly Dictionary<int, HandPartyRecipeItem> _recipeDict = [];
    private readonly Dictionary<ColorType, UINumberJump> _numberJumpDict = [];
    private readonly Dictionary<int, HandPartyGiftBox> _giftDict = [];
    private readonly List<DailyAwardItem> _awardItems = [];
    private HandPartyActivity _act = null!;
    private int _currDisplayAwardIndex;

    public HandPartyActivity Act => _act;

    public IReadOnlyDictionary<int, HandPartyRecipeItem> Recipes => _recipeDict;

    public IReadOnlyDictionary<int, HandPartyGiftBox> Gifts => _giftDict;

    public IReadOnlyDictionary<ColorType, HandPartyBasketItem> Baskets => _basketDict;

    public IReadOnlyList<RigUI> Persons => _persons;

    public int CurrDisplayAwardIndex => _currDisplayAwardIndex;

    public bool IsClickEnabled => !imgEnableClick.IsActive;

    /// <summary>An award waits to be given: after a fill, or after the end with a level still due.</summary>
    public bool HasPendingAward => _act.State == ActivityState.WaitAward
        || (_act.State == ActivityState.WaitComplete && _act.HasPendingAward);

    /// <summary>The steps in which a counter counts a recipe's pieces away.</summary>
    public static int GetNumJumpTimes(int count) => count switch
    {
        < 10 => 4,
        > 34 => 9,
        _ => 4 + ((count - 10) / 5),
    };

    public int GetCollectCntForBasket(int color) => _act.StockOf((ColorType)color);

    public int GetCollectCntForRecipe(int color) => _act.StockOf((ColorType)color);

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _act = (HandPartyActivity)activity;
        InitPersons();
        foreach (var (index, color) in BASKET_COLOR_LIST.Index())
        {
            var basket = AssetsUtil.GetUiNormal<HandPartyBasketItem>(HandPartyBasketItem.Template, basketPlaces[index]);
            basket.Init((int)color, this);
            basket.Show();
            _basketDict[color] = basket;
            _numberJumpDict[color] = numberJumps[index];
            ShowCounter(index, color);
            numberJumps[index].SetNum(_act.StockOf(color));
        }

        uiTimer.Init(_act);
        uiTimer.Show();
        _ShowRecipes();
        _ShowAwards();
        _ShowAwardProgress(null);
    }

    public override void OnEnter()
    {
        if (_act.State == ActivityState.WaitOpen)
            _act.OnUserOpen();
        aePlay.SceneObject.SetActive(_act.IsOpen);
        EnableClick(false);
        base.OnEnter();
    }

    public override void OnEntered()
    {
        if (HasPendingAward)
        {
            foreach (var recipe in _recipeDict.Values)
                recipe.Hide();
            _TryGetAward(null);
        }
        else
        {
            EnableClick(true);
        }
    }

    public override void OnExit()
    {
        _act.CheckState();
        if (_act.State == ActivityState.WaitComplete)
            _act.Complete();
        _act.PutOff();
        HideGiftTip();
        base.OnExit();
        foreach (var recipe in _recipeDict.Values)
            recipe.Hide();
    }

    public void OnBtnPersonClicked(int index)
    {
        if (!_act.IsOpen)
            return;

        HideGiftTip();
        if (_act.IsRequestCanFill(_act.ActConfig.requests[index]))
            _OnBeginMakeNewHand(index);
        else
            _OnCantMakeNewHand(index);
    }

    public void OnClickMask() => HideGiftTip();

    /// <summary>Goes on to the player's next level while the party collects; the home queue stops there.</summary>
    public void OnPlayBtnClick()
    {
        if (_act.IsOpen)
            PlayNextLevel();
    }

    /// <summary>Gives the next level's awards, told by the award display at the player's tap.</summary>
    public void OnSaveAward()
    {
        var level = _act.NextPendingLevel;
        if (level == 0)
            return;

        _act.OnGetAward();
        ActivityAwards.Give(ActivityType.HANDCRAFT_PARTY, _act.GetPendingAward(level));
    }

    protected override void OnCreate()
    {
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, _OnEnterAni);
        ActionHolder.Register(BasePopup.CustomPopupExitKey, _OnExitAni);
        popup.onMaskClicked = OnClickMask;
    }

    private IEnumerable<ActionElement> PageParts => [.. aePersons, aeBg, aeTable, aeAwardProgress, aeTitle, aeTimer, aeBtnClose, aeCaption, aePlay];

    private void _OnEnterAni(Action done)
    {
        foreach (var part in PageParts)
            part.Init(ActionElement.KeyEnter);
        foreach (var part in PageParts.Where(part => part != aeAwardProgress))
            part.Play(ActionElement.KeyEnter);
        aeAwardProgress.Play(ActionElement.KeyEnter, done);
    }

    private void _OnExitAni(Action done)
    {
        foreach (var part in PageParts.Where(part => part != aeBg))
            part.Play(ActionElement.KeyExit);
        aeBg.Play(ActionElement.KeyExit, done);
    }

    /// <summary>While the popup closes, its own exit plays the parts: played again, that exit would never end.</summary>
    private void PlayPageParts(string clip)
    {
        if (popup.IsClosing)
            return;

        foreach (var part in PageParts)
            part.Play(clip);
    }

    private void InitPersons()
    {
        foreach (var (index, request) in _act.ActConfig.requests.Index())
        {
            var person = AssetsUtil.GetNpcUI(request.npcId, personPlaces[index]);
            if (request.npcId == PlayerNpc)
                (person as RigMe)?.RefreshCloth();
            person.Play(CommonFace, isloop: true);
            _persons.Add(person);
            if (personPlaces[index].Parent is { } place)
                place.SceneObject.AddOrGetComponent<RigOpacity>().rigUI = person;
        }

        foreach (var place in aePersons)
            place.Init(ActionElement.KeyEnter);
    }

    private void ShowCounter(int index, ColorType color)
    {
        var hasStock = _act.StockOf(color) != 0;
        counters[index].SceneObject.Find("lb_cnt")?.SetActive(hasStock);
        if (counters[index].SceneObject.Find("Icon") is not { } piece)
            return;

        // An empty basket shows the piece that it collects, so that each still says what it is for.
        piece.SetActive(!hasStock);
        if (piece.GetComponent<Image>() is { } picture)
            picture.Sprite = Utils.GetUISprite(ItemType.Jelly, (int)color);
    }

    private void EnableClick(bool isEnabled) => imgEnableClick.SetActive(!isEnabled);

    private void _ShowRecipes()
    {
        foreach (var (index, request) in _act.ActConfig.requests.Index())
        {
            if (!_recipeDict.TryGetValue(index, out var card))
            {
                card = AssetsUtil.GetUiNormal<HandPartyRecipeItem>(HandPartyRecipeItem.Template, recipePlaces[index]);
                card.clickCB = OnBtnPersonClicked;
                _recipeDict[index] = card;
            }

            card.Init(index, new RecipeData(request), this);
            card.Show();
        }
    }

    private void _ShowAwards()
    {
        _giftDict.Clear();
        var config = _act.ActConfig;
        for (var index = _act.Data.awardStatus; index < HandPartyActivity.LevelCount; index++)
        {
            var threshold = config.targets[index].cnt;
            var box = AssetsUtil.GetUiNormal<HandPartyGiftBox>(HandPartyGiftBox.Template, awardsRoot);
            box.Init(isOpened: false, isBig: index == HandPartyActivity.LevelCount - 1, threshold, index + 1);
            box.ClickListener += _OnGiftClicked;
            box.SetParent(config.total <= 0 ? 0 : (float)threshold / config.total, awardsRoot);
            box.Show();
            _giftDict[index + 1] = box;
        }
    }

    private void _ShowAwardProgress(Action? done)
    {
        awardProgress.IsShowNum = false;
        awardProgress.endCB = done;
        awardProgress.Grow(_act.Progress, ProgressSeconds);
    }

    private void _OnCantMakeNewHand(int index)
    {
        EnableClick(false);
        var (person, line) = (_persons[index], refusals[index]);
        line.SceneObject.SetActive(true);
        line.InitPlay(ActionElement.KeyEnter);
        if (_recipeDict.TryGetValue(index, out var card))
            card.Refuse();
        SceneObject.RunFXAction(new SequenceAction(
            new WaitAction(done => person.PlayWhenComplete(WrongFace, done)),
            new FXDelay(RefusalPause),
            new Callback(() =>
            {
                person.PlayWhenComplete(CommonFace, null);
                person.Play(CommonFace, isloop: true);
                line.Play(ActionElement.KeyExit, () => line.SceneObject.SetActive(false));
                EnableClick(true);
            })));
    }

    private void _OnBeginMakeNewHand(int index) => SceneObject.RunFXAction(new SequenceAction(
        new WaitAction(done => _PrepareMakeNewHand(index, done)),
        new WaitAction(done => _MakeNewHand(index, done)),
        new WaitAction(_ShowAwardProgress),
        new WaitAction(_TryGetAward)));

    private void _PrepareMakeNewHand(int index, Action done)
    {
        EnableClick(false);
        var request = _act.ActConfig.requests[index];
        _act.FillRequest(request);
        var person = _persons[index];
        person.PlayWhenComplete(RightFace, () =>
        {
            person.PlayWhenComplete(CommonFace, null);
            person.Play(CommonFace, isloop: true);
        });
        foreach (var recipe in _recipeDict.Values)
            recipe.Hide();

        var longest = 0;
        foreach (var packed in request.request)
        {
            var (color, count) = ((ColorType)(packed / HandPartyActivity.PackBase), packed % HandPartyActivity.PackBase);
            if (!_numberJumpDict.TryGetValue(color, out var counter))
                continue;

            _basketDict[color].OnCountChanged();
            var steps = GetNumJumpTimes(count);
            counter.GrowNum(_act.StockOf(color), steps, NUM_JUMP_SECS_PER_TIME);
            ShowCounter(Array.IndexOf(BASKET_COLOR_LIST, color), color);
            longest = Math.Max(longest, steps);
        }

        SceneObject.RunAfter(longest * NUM_JUMP_SECS_PER_TIME, done);
    }

    private void _MakeNewHand(int index, Action done)
    {
        var hand = AssetsUtil.GetUiNormal<HandPartyHandItem>(HandPartyHandItem.Template, handsRoot);
        hand.Transform.LocalPosition = handsRoot.ToLocal(handPlaces[index].Position);
        var bar = awardProgress.Transform;
        var target = handsRoot.ToLocal(bar.Position) + new Vector3(bar.Box.Size.X * (awardProgress.Progress - 0.5f), 0, 0);
        hand.Init(index, target, done);
        hand.Show();
    }

    /// <summary>Gives the next level still due, one after another, and then lets the player fill recipes again.</summary>
    private void _TryGetAward(Action? done)
    {
        done?.Invoke();
        if (!_act.HasPendingAward)
        {
            EnableClick(true);
            _ShowRecipes();
            return;
        }

        HideGiftTip();
        var level = _act.NextPendingLevel;
        _OnGiftBoxJump(level, () => _OnBeginShowAward(_act.GetPendingAward(level)));
        PlayPageParts(ActionElement.KeyExit);
    }

    private void _OnGiftBoxJump(int level, Action opened)
    {
        if (!_giftDict.TryGetValue(level, out var box))
        {
            opened();
            return;
        }

        var place = box.Transform;
        place.Box.AnchorMin = place.Box.AnchorMax = new Vector2(0.5f, 0.5f);
        place.SetParent(mainContent, keepWorldPlacement: true);
        box.ShowCount(false);
        var delta = awardBoxOpenPos.LocalPosition - place.LocalPosition;
        var jump = new AnimCurveInfo(box.SceneObject, delta with { Z = 0 },
            new Vector3(GiftJumpScale - place.LocalScale.X, GiftJumpScale - place.LocalScale.Y, 0), GiftJumpSeconds)
        {
            startScale = place.LocalScale,
            endCallBack = _ => box.Open(() =>
            {
                KLog.D("BoxJump >>> End.");
                opened();
            }),
        };
        if (AnimCurveManager.Current?.GetTemplate(GiftJumpCurve) is not null)
            AnimCurveManager.Current.CurveFlyTo(jump, GiftJumpCurve);
        else
            jump.endCallBack(jump);
    }

    private void _OnBeginShowAward(List<PackageItem> awards)
    {
        EnableClick(true);
        var display = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", mainContent);
        display.Init([.. awards.Select(award => new UIGotAward.AwardData(award.id, award.cnt))]);
        display.OnSaveAward = OnSaveAward;
        display.OnAwardShowEnd = _OnGotAwardEnd;
        display.ReplacesPopupContent = true;
        display.Show(isAfterClick: true);
    }

    private void _OnGotAwardEnd()
    {
        if (!IsAlive)
            return;

        if (_act.IsAllAwardReceived)
        {
            _act.State = ActivityState.Close;
            var complete = AssetsUtil.GetUiNormal<UIActivityComplete>(UIActivityComplete.Template, mainContent);
            complete.Init((int)ActivityType.HANDCRAFT_PARTY);
            complete.BeginExitCB = () => popup.Close();
            complete.Show();
            return;
        }

        if (_giftDict.Remove(_act.Data.awardStatus, out var given))
            given.SceneObject.Destroy();
        SoundManager.Instance.PlayEffect(ShowAgainSound);
        PlayPageParts(ActionElement.KeyEnter);
        if (_act.HasPendingAward)
        {
            _TryGetAward(null);
            return;
        }

        EnableClick(true);
        _ShowRecipes();
    }

    private void _OnGiftClicked(HandPartyGiftBox box)
    {
        if (_act.IsExpired)
            return;

        var level = box.AwardIndex;
        giftTipAct.PlayIfNot(ActionElement.KeyExit, () =>
        {
            if (level == _currDisplayAwardIndex)
                _currDisplayAwardIndex = 0;
            else
                _ShowGiftTip(level, box);
        });
    }

    private void _ShowGiftTip(int level, HandPartyGiftBox box)
    {
        if (level == _currDisplayAwardIndex)
            return;

        SoundManager.Instance.PlayEffect(GiftTipClick);
        _currDisplayAwardIndex = level;
        giftTip.SceneObject.SetActive(true);
        awardHolder.ClearAware();
        var awards = _act.GetPendingAward(level);
        var root = giftTip.Children[0];
        foreach (var (index, award) in awards.Index())
        {
            if (index >= _awardItems.Count)
                _awardItems.Add(AssetsUtil.GetUiNormal<DailyAwardItem>(GiftItemTemplate, root));
            var item = _awardItems[index];
            item.SceneObject.SetActive(true);
            item.Init();
            item.SetItemAward(award.id, award.cnt);
            awardHolder.AddAware(item.aware);
        }

        foreach (var spare in _awardItems.Skip(awards.Count))
            spare.SceneObject.SetActive(false);
        PlaceGiftTip(box);
        giftTipAct.Play(ActionElement.KeyEnter, () => awardHolder.Fire(UIAnimationType.Enter, TipItemGap));
    }

    /// <summary>
    /// Hangs the tip below the bar, so that it hides none of the other boxes, and between the two guests nearest its box, as
    /// near the box as their faces let it stand; its tail points up at the box. Near an end of the bar the card keeps to the
    /// stage and only its tail follows the box.
    /// </summary>
    private void PlaceGiftTip(HandPartyGiftBox box)
    {
        var stage = giftTip.Parent!;
        var card = giftTip.Children[0];
        var half = (Layout.PreferredSize(card.SceneObject, 0) ?? card.Box.Size.X) * card.LocalScale.X / 2;
        var at = stage.ToLocal(box.tipPos.Position);
        var x = Math.Clamp(NearestClearing(at.X, half), -TipRoom, TipRoom);
        giftTip.LocalPosition = new Vector3(x, at.Y, 0);
        var tailRoom = Math.Max(0, half - TailInset);
        giftTipTail.LocalPosition = giftTipTail.LocalPosition with { X = Math.Clamp(at.X - x, -tailRoom, tailRoom) };
    }

    /// <summary>
    /// The middle nearest to a point for a card of a half width that lies between two faces without covering either; the
    /// middle of the nearest gap where none is wide enough, or the point itself where there are no two faces.
    /// </summary>
    private float NearestClearing(float x, float half)
    {
        var stage = giftTip.Parent!;
        var spans = faces.Select(face =>
        {
            var rect = face.Box.Rect;
            float Across(float side) => stage.ToLocal(face.ToWorld(new Vector3(side, rect.Y, 0))).X;
            return (Left: Across(rect.X), Right: Across(rect.XMax));
        }).OrderBy(span => span.Left).ToList();
        var gaps = spans.Zip(spans.Skip(1), (left, right) => (From: left.Right, To: right.Left)).ToList();
        if (gaps.Count == 0)
            return x;

        var gap = gaps.MinBy(gap => Math.Abs(x - Math.Clamp(x, gap.From, gap.To)));
        var middle = (gap.From + gap.To) / 2;
        var slack = Math.Max(0, (gap.To - gap.From) / 2 - half);
        return Math.Clamp(x, middle - slack, middle + slack);
    }

    /// <summary>Hides the tip and forgets the level it showed.</summary>
    private void HideGiftTip()
    {
        _currDisplayAwardIndex = 0;
        giftTipAct.PlayIfNot(ActionElement.KeyExit);
    }
}
