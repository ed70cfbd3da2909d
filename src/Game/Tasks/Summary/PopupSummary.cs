using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>
/// What a task earned: a paper card of rows beside the figure of the character the task was with. The rows fill one after
/// another; a tap anywhere continues once they have all begun.
/// </summary>
public sealed class PopupSummary : PopupElement
{
    public const string TemplateName = "PopUpSummary";
    public const string ShowEndEvent = "PopUpSUMMARY_SHOW_END";

    public UIAnimationHolder aniHolder = null!;
    public ActionElement aeRole = null!;

    /// <summary>The paper card of the rows: it comes in with the figure, never before its content.</summary>
    public ActionElement aeCard = null!;
    public Transform rigContainer = null!;
    public Transform itemContainer = null!;

    public Action? endAction;
    public RigUI? roleRig;

    private readonly List<AwardData> _awards = [];
    private readonly List<SummaryItem> _summaryItems = [];
    private UIContinue? _uiContinue;
    private bool _isExited;

    public IReadOnlyList<AwardData> Awards => _awards;

    public IReadOnlyList<SummaryItem> Items => _summaryItems;

    /// <summary>Whether the continue prompt is up, that is, whether a tap now continues.</summary>
    public bool IsWaiting => _uiContinue is not null;

    public void Init(List<AwardData> awards, Action? cb, int npc)
    {
        _isExited = false;
        aniHolder.ClearAware();
        aeRole.Init(ActionElement.KeyEnter);
        aeCard.Init(ActionElement.KeyEnter);
        _awards.Clear();
        _awards.AddRange(awards);
        var figure = npc != 0 ? npc : (int)(_awards.FirstOrDefault(award => award.type != 0)?.type ?? 0);
        if (figure != 0)
            SetNpc(figure);

        foreach (var award in _awards)
            AddRow(award);
        _summaryItems.ForEach(item => item.Init());
        endAction = cb;
        EventManager.ExecuteEvent(ShowEndEvent, this);
    }

    public void SetNpc(int npcId)
    {
        roleRig = AssetsUtil.GetNpcUI(npcId, rigContainer);
        roleRig.Transform.LocalPosition = Vector3.Zero;
        roleRig.Transform.LocalScale = Vector3.One;
        (roleRig as RigMe)?.RefreshCloth();
    }

    /// <summary>Closes the summary, once.</summary>
    public void ClickContinue()
    {
        if (_isExited)
            return;

        DoExit();
    }

    public void DoExit()
    {
        _isExited = true;
        popup.Close();
        endAction?.Invoke();
        _uiContinue?.Hide();
        _uiContinue = null;
    }

    public void OnRoleFace()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, OnEnterAni);
        ActionHolder.Register(BasePopup.CustomPopupExitKey, OnExitAni);
    }

    private void AddRow(AwardData award)
    {
        if (award.awardConf is not { } conf)
            return;

        var attr = conf.Type switch
        {
            AwardType.Favor => UserAttr.Favor,
            AwardType.Attr => conf.Attr,
            _ => UserAttr.None,
        };
        if (attr == UserAttr.None)
            return;

        if (_summaryItems.Find(item => item.attr == attr) is { } row)
        {
            row.value += conf.Num;
            return;
        }

        var item = AssetsUtil.GetUiElement<SummaryItem>(SummaryItem.TemplateName, itemContainer);
        item.attr = attr;
        item.value = conf.Num;
        item.npcId = (int)award.type;
        _summaryItems.Add(item);
        aniHolder.AddAware(item.aniAware);
    }

    private void OnEnterAni(Action complete)
    {
        UIManager.Instance.Block(true);
        aeRole.Play(ActionElement.KeyEnter, complete);
        aeCard.Play(ActionElement.KeyEnter);
        ShowRow(0);
    }

    private void ShowRow(int index)
    {
        if (index >= _summaryItems.Count)
        {
            OnEnterAniEnd();
            return;
        }

        var item = _summaryItems[index];
        item.aniEndCB = () => ShowRow(index + 1);
        item.Show();
    }

    private void OnEnterAniEnd()
    {
        // Under the card, so that a wide skirt on the left does not stand on the prompt.
        _uiContinue = UIManager.Spawn<UIContinue>(UIContinue.TemplateName);
        _uiContinue?.Show(Transform, across: aeCard.Transform.Box.AnchoredPosition.X);
        UIManager.Instance.Block(false);
    }

    private void OnExitAni(Action complete)
    {
        aeRole.Play(ActionElement.KeyExit, complete);
        aeCard.Play(ActionElement.KeyExit);
        aniHolder.RemoveAllListeners();
        aniHolder.Fire(UIAnimationType.Exit);
    }
}
