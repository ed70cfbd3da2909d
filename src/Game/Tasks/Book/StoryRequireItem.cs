/*
 * Shows one requirement of the player's story as a card and sells the side task that raises it.
 * Init compares the recorded value with the value now, and Refresh draws the card as recorded.
 * When the entry animation ends, OnEntered counts up to the value now and AfterCount settles the
 * final look. A tap goes through OnClickTask, which checks the block, the stars and the
 * requirement before it pays and tells onUserClick.
 */
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>
/// One requirement of the player's story: its target, the value last recorded, which counts up to the value now, and the
/// star price of the side task that raises it.
/// </summary>
public sealed class StoryRequireItem : BaseUI
{
    public const string KeyEnable = "enable";
    public const string KeyDisable = "disable";
    public const string ScaleUp = "scaleup";
    public const string ClickedText = "StoryRequireItemClicked";

    private const int Jumps = 5;
    private const float JumpSeconds = 0.1f;
    private const string SalonKey = "k.Event_Salon";

    public static readonly Color UnReachColor = ColorUtil.HexToColor(0xF76A91);
    public static readonly Color ReachColor = ColorUtil.HexToColor(0x265F6B);

    public ActionElement complete = null!;
    public List<ImageSwitcher> switcher = [];
    public UIAnimationAware aware = null!;
    public Image costIcon = null!;
    public ActionElement ae = null!;
    public Image? icon;
    public LangText title = null!;
    public Text? requireLabel;
    public Transform actionArea = null!;
    public Text? currentLabel;
    public Text cost = null!;

    public Action<StoryRequireItem, bool>? onUserClick;

    private int _costVal;
    /// <summary>
    /// This flag and the two below are set in Init alone. Refresh reads the values again but not
    /// the flags, so a changed value needs a new Init to be seen as reached.
    /// </summary>
    private bool _isActualValReach;
    private bool _isRecordValReach;
    private bool _isRecordSameActual;
    private bool _isSubscribed;
    private string _curveName = StoryRequires.StarCurve;
    private PopupStory _page = null!;
    private string _blockKey = "";

    public StoryRequire Require { get; set; } = new(StoryRequireType.Attribute, UserAttr.None, 0);

    public int Price => _costVal;

    public void Init(PopupStory page, StoryRequire require, string curveName, int index)
    {
        (_curveName, _page, Require) = (curveName, page, require);
        var (actual, recorded) = (require.ActuralValue, require.RecordValue);
        // With 30 required, 20 recorded and 35 now, the value is reached but the record is not,
        // and the two differ: the card counts from 20 to 35 and is then marked.
        _isActualValReach = actual >= require.require;
        _isRecordValReach = recorded >= require.require;
        _isRecordSameActual = recorded == actual;
        if (!_isSubscribed)
        {
            // A pooled card keeps its subscription, so that a reused one plays once.
            aware.AddListener(OnAwareCall);
            _isSubscribed = true;
        }

        // Each card has its own key by its index, in the page's global group, so that blocking the
        // group stops the taps on all cards together.
        _blockKey = "require_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        page.blockGroup.AddKey(PopupStory.GlobalGroup, _blockKey);
        Refresh();
    }

    public void Refresh()
    {
        var (actual, recorded) = (Require.ActuralValue, Require.RecordValue);
        // The action is offered at once only when there is nothing to count and the target is
        // missed. With 30 required, 20 recorded and 25 now, it stays hidden until AfterCount shows
        // it.
        actionArea.SceneObject.SetActive(recorded == actual && actual < Require.require);
        switch (Require.type)
        {
            case StoryRequireType.Favor:
                SetFace(AssetsUtil.GetUserAttrIcon(UserAttr.Favor), Utils.NameOfAttr(UserAttr.Favor), UserDataReader.GetActionCost(UserAttr.Favor));
                break;
            case StoryRequireType.Attribute:
                SetFace(AssetsUtil.GetUserAttrIcon(Require.attr), Utils.NameOfAttr(Require.attr), UserDataReader.GetActionCost(Require.attr));
                break;
            default:
                SetFace(null, LangUtil.Get(SalonKey), UserDataReader.GetSalonCost());
                break;
        }

        requireLabel?.Content = "/" + Require.require.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (currentLabel is not null)
        {
            currentLabel.Content = recorded.ToString(System.Globalization.CultureInfo.InvariantCulture);
            currentLabel.Color = _isRecordValReach ? ReachColor : UnReachColor;
        }

        cost.Content = _costVal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetBg(_isRecordValReach ? KeyDisable : KeyEnable);
        complete.SceneObject.SetActive(_isRecordValReach);
    }

    /// <summary>Counts the card up from the recorded value after its entry, and marks it when it is newly reached.</summary>
    public void OnEntered(Action? completed)
    {
        if (_isRecordSameActual)
        {
            completed?.Invoke();
            return;
        }

        // A special requirement has no count: a difference from the record marks it as reached,
        // without the sound.
        if (Require.type == StoryRequireType.Special)
        {
            MarkReached(completed, withSound: false);
            return;
        }

        var jump = currentLabel?.GetComponent<UINumberJump>();
        if (jump is null)
        {
            AfterCount(completed);
            return;
        }

        jump.SetNum(Require.RecordValue);
        // The callback clears itself before going on, so that a later count on the same label does
        // not run this one's ending again.
        jump.endCB = () =>
        {
            jump.endCB = null;
            AfterCount(completed);
        };
        jump.GrowNum(Require.ActuralValue, Jumps, JumpSeconds);
    }

    public void OnAwareCall(int type, float delay, Action completed)
    {
        if (type == UIAnimationAware.CommonEnter)
        {
            ae.Init(ActionElement.KeyEnter);
            // Waits as long as the animation does, so that each sound falls on its own card's
            // entry.
            SceneObject.RunAfter(delay, () => SoundManager.Instance.PlayEffect(StorySounds.CardShow));
            ae.Play(ActionElement.KeyEnter, delay, () =>
            {
                // The holder's callback is passed on rather than run here, so the card's entry is
                // over only after its count and its mark.
                OnEntered(completed);
                TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageRequireItemEntered, new TutoMsgData(0, Require.attr.ToString(), this));
            });
        }
        else if (type == UIAnimationAware.CommonExit)
        {
            ae.Play(ActionElement.KeyExit, delay, completed);
        }
    }

    public void OnClickTask()
    {
        if (_page.blockGroup.IsBlock(_blockKey) || _isActualValReach)
            return;

        if (UserDataReader.Info.packageInfo.star < _costVal)
        {
            onUserClick?.Invoke(this, false);
            return;
        }

        if (!PopupStory.CanProceed(Require))
        {
            UIManager.Instance.ShowTip("k.ui_story_nobody_to_visit", StoryRequires.RefusalTipSeconds);
            return;
        }

        // Blocks the whole group before the star flies, so that a second tap on this or another
        // card cannot pay again meanwhile. The block is not lifted in this class.
        _page.blockGroup.Block(PopupStory.GlobalGroup, true);
        StarWidget.Pay(costIcon, _costVal, _curveName, () => onUserClick?.Invoke(this, true));
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: ClickedText));
    }

    public void SetBg(string key) => switcher.ForEach(it => it.key = key);

    public void OnScaleUpEnd() => SetBg(KeyDisable);

    private void SetFace(Sprite? sprite, string name, int price)
    {
        // Without a sprite, as for the salon, the icon keeps the picture it has.
        if (sprite is not null && icon is not null)
            icon.Sprite = sprite;
        title.LangKey = "";
        title.text = name;
        _costVal = price;
    }

    private void AfterCount(Action? completed)
    {
        var actual = Require.ActuralValue;
        SetBg(actual < Require.require ? KeyEnable : KeyDisable);
        currentLabel?.Color = actual < Require.require ? UnReachColor : ReachColor;
        // With 30 required, going from 20 to 35 marks the card, from 20 to 25 offers the action
        // below, and from 32 to 35 only runs the callback.
        if (!_isRecordValReach && _isActualValReach)
        {
            currentLabel?.Color = ReachColor;
            MarkReached(completed, withSound: true);
            return;
        }

        if (!_isRecordValReach)
        {
            actionArea.SceneObject.SetActive(true);
            actionArea.SceneObject.GetComponent<ActionElement>()?.InitPlay(ActionElement.KeyEnter);
        }

        completed?.Invoke();
    }

    private void MarkReached(Action? completed, bool withSound)
    {
        complete.SceneObject.SetActive(true);
        if (withSound)
            SoundManager.Instance.PlayEffect(StorySounds.EventComplete);
        // The mark comes in first and then the card scales up; the callback waits for both.
        complete.InitPlay(ActionElement.KeyEnter, () => ae.Play(ScaleUp, () =>
        {
            completed?.Invoke();
            SetBg(KeyDisable);
        }));
    }
}
