namespace Kestal.Story;

/// <summary>
/// The text panel of the dialog box. It pages a line, switches between the narration and the speaker's background, fades
/// each page in, bobs the arrow when a page is up, and turns taps into the next page or a report to the box. It also holds
/// the option buttons and the key tip.
/// </summary>
public sealed class DialogContent : Component
{
    public const int NarrationBg = 0;
    public const int SpeakerBg = 1;
    public const string ShowKeyClip = "showKey";
    public const string HideKeyClip = "hideKey";
    public const int MaxOptions = 4;

    private const float TapGuardSeconds = 0.3f;
    private const float BobHeight = 8;
    private const float BobSeconds = 0.25f;
    private const float KeyPulseScale = 1.15f;
    private const float KeyPulseSeconds = 0.5f;
    private static readonly Vector2 SpeakerLabelPos = new(0, 3);
    private static readonly Vector2 NarrationLabelPos = new(0, 8);

    public LangText contentLabel = null!;
    public Image nextIndicator = null!;
    public Color defaultCommonColor;
    public Color defaultNpcNoneColor;
    public Sprite defaultIndicator = null!;
    public Sprite nontIndicator = null!;

    /// <summary>The narration's background, then the speakers'.</summary>
    public UIDialogBg[] dialogBgs = [];
    public float fadeInTime = 0.3f;

    public Transform keyBtn = null!;
    public LangText keyTip = null!;
    public ActionElement keyTipRoot = null!;
    public Transform? optionsRoot;
    public ActionElement dialogRoot = null!;
    public DialogChooseItem[] chooseItems = [];

    /// <summary>How far apart the answers stand; the last shown one stands where <see cref="optionsRoot"/> puts it.</summary>
    public float optionSpacing = 72;

    /// <summary>
    /// The line on the panel's top edge that says what the answers' key marks mean; it stands only while one is marked.
    /// </summary>
    public ActionElement? keyLegend;

    /// <summary>How far in from the panel's end the key legend stands, as the name plates do.</summary>
    public float keyLegendInset = 26;
    public Image chooseBg = null!;
    public UIAnimationHolder animationHolder = null!;

    [NonSerialized] public bool haveActive = true;
    [NonSerialized] public double contentRefreshTime;
    [NonSerialized] public bool isNextShow;
    [NonSerialized] public int optionsCnt;

    private DialogRoleManager? _roleManager;
    private ContentData _contentData = new();
    private ChooseData _chooseData = new();
    private UIDialog? _owner;
    private bool _isContentShow;
    private Vector3 _nextPos;
    private QXActionState? _nextState;
    private QXActionState? _fadeState;
    private NPCType _currNpc;
    private SequenceAction? switchBg;
    private SequenceAction? hideBg;
    private bool _isKeyShow;
    private bool _isChooseShowing;
    private int _shownOptions;

    /// <summary>Called when the player opens the key tip.</summary>
    public event Action? onKeyTipOpened;

    public ContentData ContentData => _contentData;

    public NPCType CurrNpc => _currNpc;

    public bool IsContentAllShowed => _isContentShow && _contentData.State == ContentDataState.Complete;

    public bool IsKeyShow => _isKeyShow;

    public bool IsChooseShowing => _isChooseShowing;

    private UIDialog Owner => _owner ?? throw new InvalidOperationException("The dialog panel has not been initialised.");

    public static int BgIndexOfNPC(NPCType npc) => npc == NPCType.None ? NarrationBg : SpeakerBg;

    public void Init(UIDialog owner)
    {
        StopRunning();
        StopKeyPulse();
        keyBtn.SceneObject.SetActive(false);
        keyTipRoot.Init(ShowKeyClip);
        _owner = owner;
        _roleManager = owner.roleManager;
        _currNpc = NPCType.None;
        _contentData = new ContentData();
        _chooseData = new ChooseData();
        _nextPos = nextIndicator.Transform.LocalPosition;
        _HideNext();
        _isContentShow = false;
        _isKeyShow = _isChooseShowing = false;
        optionsCnt = _shownOptions = 0;
        haveActive = true;
        contentLabel.text = "";
        chooseBg.SceneObject.SetActive(false);
        keyLegend?.SceneObject.SetActive(false);
        foreach (var bg in dialogBgs)
            bg.Init();
        foreach (var item in chooseItems)
        {
            item.onHideComplete = _OnOptionsHideComplete;
            item.Init();
        }
    }

    public ContentData NewContentData() => _contentData.Reset();

    public ChooseData NewChooseData() => _chooseData.Purge();

    /// <summary>The side on which a speaker stands, or none.</summary>
    public NPCSide SideOf(NPCType npc) => _roleManager?.RoleData.Role(npc)?.side ?? NPCSide.None;

    public void ShowContent(ContentData line)
    {
        SetTouch(true);
        if (keyBtn.SceneObject.IsActive)
            HideKeyButton();

        Stop(ref hideBg);
        _isContentShow = true;
        _contentData = line;
        line.Init().Ready();
        if (line.type != _currNpc)
            OnSwichSpeaker();

        haveActive = false;
        Run(ref switchBg, new SequenceAction(new HideBgAction(this, isForce: false), new ShowBgAction(this), new Callback(_OnBgSwitched)));
    }

    public void OnSwichSpeaker()
    {
        StopFade();
        contentLabel.text = "";
        _HideNext();
    }

    public void UnActiveCurr()
    {
        OnSwichSpeaker();
        _contentData.Reset();
        Stop(ref switchBg);
        Run(ref hideBg, new SequenceAction(new HideBgAction(this, isForce: true), new Callback(_OnBgHided)));
    }

    /// <summary>The line goes, and with it the key tip and its button.</summary>
    public void HideContent()
    {
        SetTouch(false);
        _isContentShow = false;
        _HideKey();
        HideKeyButton();
        UnActiveCurr();
    }

    public void Hide()
    {
        HideContent();
        if (_isChooseShowing)
            HideChoose();
    }

    public void ForceHideNext()
    {
        if (isNextShow)
            _HideNext();
    }

    /// <summary>A tap on the box: the next page, or a report to the listening node.</summary>
    public void OnClick()
    {
        if (!haveActive || Owner.IsOn(UIDialog.ONOFF_CHOOSE))
            return;
        if (_isKeyShow)
        {
            _HideKey();
            return;
        }

        if (Clock.Time - contentRefreshTime < TapGuardSeconds)
            return;

        if (!isNextShow || IsContentAllShowed)
            Owner.NotifyClickListener();
        else
            _ShowNextContent();
    }

    public void ShowChoose(ChooseData options)
    {
        if (_isChooseShowing)
            return;

        SetTouch(true);
        Owner.SetOn(UIDialog.ONOFF_CHOOSE);
        _HideNext();
        _chooseData = options;
        chooseBg.SceneObject.SetActive(true);
        _ShowOptions();
        _isChooseShowing = true;
    }

    public void HideChoose()
    {
        animationHolder.ClearAware();
        for (var i = 0; i < _shownOptions; i++)
        {
            animationHolder.AddAware(chooseItems[i].aware);
            chooseItems[i].HideOption(_chooseData.options[i]);
        }

        animationHolder.Fire(UIAnimationType.Exit);
        chooseBg.SceneObject.SetActive(false);
        if (keyLegend is { SceneObject.IsActive: true } legend)
            legend.Play(ActionElement.KeyExit, () => legend.SceneObject.SetActive(false));
        _isChooseShowing = false;
        SoundManager.Instance.PlayEffect(UISounds.PageClose);
    }

    /// <summary>A tap on option button <paramref name="position"/>; only the first pick of a set counts.</summary>
    public void OnOptionsClick(int position)
    {
        _HideKey();
        if (position < 0 || position >= _shownOptions || _chooseData.SelectIndex != -1)
            return;

        SoundManager.Instance.PlayEffect(UISounds.Click);
        _chooseData.Select(position);
        HideChoose();
    }

    public void ShowKey(string text)
    {
        keyBtn.SceneObject.SetActive(true);
        StopKeyPulse();
        keyBtn.LocalScale = Vector3.One;
        keyBtn.SceneObject.RunAction(new QXRepeatForever(
            new QXScaleTo(KeyPulseSeconds, new Vector3(KeyPulseScale, KeyPulseScale, 1)), new QXScaleTo(KeyPulseSeconds, Vector3.One)));
        keyTip.text = text;
        keyTip.Label.Color = ColorUtil.KeyTipColor;
    }

    /// <summary>Opens the key's tip, or closes it again; the key stays on the panel, still, while its tip speaks of it.</summary>
    public void OnKeyClicked()
    {
        if (_isKeyShow)
        {
            _HideKey();
            return;
        }

        StopKeyPulse();
        keyBtn.LocalScale = Vector3.One;
        _isKeyShow = true;
        dialogRoot.Play(ShowKeyClip);
        keyTipRoot.Play(ShowKeyClip);
        onKeyTipOpened?.Invoke();
    }

    /// <summary>Shows the next page of the line on show, in the colour of its kind of speaker unless it asks for its own.</summary>
    private void _ShowNextContent()
    {
        var isNarration = _contentData.type == NPCType.None;
        var color = _contentData.color != ContentData.NoColor ? _contentData.color
            : isNarration ? defaultNpcNoneColor : defaultCommonColor;
        contentLabel.Label.Box.AnchoredPosition = isNarration ? NarrationLabelPos : SpeakerLabelPos;
        contentLabel.Label.Color = color;
        if (_contentData.NextContent() is not { } page)
            return;

        SetContentInner(page, _contentData.type);
        SoundManager.Instance.PlayEffect(DialogSounds.TextChange);
    }

    private void SetContentInner(string text, NPCType speaker)
    {
        if (speaker != NPCType.None && _roleManager?.RoleData.Role(speaker) is null)
            KLog.W("no role in dialog => {0}", speaker);

        _HideNext();
        StopFade();
        contentLabel.Label.SetGraphicOpacity(0);
        contentLabel.text = text;
        _fadeState = contentLabel.SceneObject.RunAction(new QXSequence(new QXFadeIn(fadeInTime), new QXCallFunc(_OnTextDisplayEnd)));
    }

    private void _OnTextDisplayEnd()
    {
        _fadeState = null;
        if (_isContentShow)
        {
            isNextShow = true;
            nextIndicator.SceneObject.SetActive(true);
            _Idle();
        }

        contentRefreshTime = Clock.Time;
        Owner.NotifyContentShowComplete();
    }

    private void _OnBgSwitched()
    {
        haveActive = true;
        _currNpc = _contentData.type;
        _ShowNextContent();
    }

    private void _OnBgHided() => haveActive = true;

    private void _HideNext()
    {
        isNextShow = false;
        nextIndicator.SceneObject.SetActive(false);
        _UnIdle();
    }

    private void _Idle()
    {
        _UnIdle();
        var down = new QXEaseOut(new QXMoveBy(BobSeconds, new Vector3(0, -BobHeight, 0)), 1);
        _nextState = nextIndicator.SceneObject.RunAction(new QXRepeatForever(down, new QXMoveBy(BobSeconds, new Vector3(0, BobHeight, 0))));
    }

    private void _UnIdle()
    {
        nextIndicator.SceneObject.StopAction(_nextState);
        _nextState = null;
        nextIndicator.Transform.LocalPosition = _nextPos;
    }

    private void _ShowOptions()
    {
        animationHolder.ClearAware();
        _shownOptions = Math.Min(_chooseData.options.Count, MaxOptions);
        optionsCnt = _shownOptions;
        for (var i = 0; i < chooseItems.Length; i++)
        {
            var item = chooseItems[i];
            var isShown = i < _shownOptions;
            item.SceneObject.SetActive(isShown);
            if (!isShown)
                continue;

            item.Transform.Box.AnchoredPosition = new Vector2(0, (_shownOptions - 1 - i) * optionSpacing);
            animationHolder.AddAware(item.aware);
            item.SizeWords(null);
            item.ShowOption(_chooseData.options[i]);
        }

        // One size for the set, the one the longest needs, words of the same quiz not shown included: an answer set
        // smaller than the others would stand apart.
        var shown = chooseItems.Take(_shownOptions).ToList();
        if (shown.Count > 0)
        {
            var size = shown.Select(item => item.WordsSize).Concat(_chooseData.alsoFits.Select(shown[0].SizeFor)).Min();
            shown.ForEach(item => item.SizeWords(size));
        }

        chooseBg.SceneObject.SetActive(true);
        animationHolder.Fire(UIAnimationType.Enter);
        ShowKeyLegend();
    }

    private void ShowKeyLegend()
    {
        if (keyLegend is null)
            return;

        var isMarked = chooseItems.Take(_shownOptions).Any(item => item.IsKeyShown);
        keyLegend.SceneObject.SetActive(isMarked);
        if (!isMarked)
            return;

        // At the end of the edge that the speaker's name plate leaves free.
        var box = keyLegend.Transform.Box;
        var reach = (Transform.Box.Size.X - box.Size.X) / 2 - keyLegendInset;
        var x = Owner.nameManager.CurSide switch
        {
            NPCSide.Left => reach,
            NPCSide.Right => -reach,
            _ => 0,
        };
        box.AnchoredPosition = new Vector2(x, 0);
        keyLegend.InitPlay(ActionElement.KeyEnter);
    }

    /// <summary>Once the last shown button has left, the options are down, and a pick, if there was one, is reported.</summary>
    private void _OnOptionsHideComplete()
    {
        if (optionsCnt < 1)
            return;

        optionsCnt--;
        if (optionsCnt > 0)
            return;

        Owner.SetOff(UIDialog.ONOFF_CHOOSE);
        if (_chooseData.SelectIndex >= 0)
            Owner.NotifyChooseListener(_chooseData.OriginIndex);
    }

    private void _HideKey()
    {
        if (!_isKeyShow)
            return;

        _isKeyShow = false;
        dialogRoot.Play(HideKeyClip);
        keyTipRoot.Play(HideKeyClip);
    }

    private void HideKeyButton()
    {
        StopKeyPulse();
        keyBtn.SceneObject.SetActive(false);
    }

    private void StopKeyPulse() => keyBtn.SceneObject.StopAllActions();

    private void StopFade()
    {
        contentLabel.SceneObject.StopAction(_fadeState);
        _fadeState = null;
    }

    /// <summary>Lets the panel take taps, or not; the switch is a canvas group on the panel's parent.</summary>
    private void SetTouch(bool isOn)
    {
        if (Transform.Parent?.SceneObject.GetComponent<CanvasGroup>() is { } group)
            group.TakesPointer = isOn;
    }

    private void Run(ref SequenceAction? slot, SequenceAction sequence)
    {
        Stop(ref slot);
        slot = sequence;
        SceneObject.RunFXAction(sequence);
    }

    private void Stop(ref SequenceAction? slot)
    {
        if (slot is not null)
            ActionHelper.Instance.RemoveAction(SceneObject, slot);
        slot = null;
    }

    private void StopRunning()
    {
        Stop(ref switchBg);
        Stop(ref hideBg);
    }
}
