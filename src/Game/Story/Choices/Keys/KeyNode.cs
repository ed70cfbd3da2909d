using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// After a right answer, a character who has not told the player its key of the domain says it in the key colour, a gold
/// key rises from its head, and the key is queued for the relation. With no key due the node passes on at once.
/// </summary>
public abstract class KeyNode<TInfo> : BaseNode<TInfo>
    where TInfo : AskedNodeInfo
{
    private const int FullChance = 100;

    private readonly float _percent = FullChance;
    private UIDialog? _dialog;
    private DataKey? _dataKey;
    private NPCType _role;
    private bool _isFinish;

    /// <summary>The key of a character in the task's domain, when one is due after the last answer.</summary>
    public static DataKey? DueKey(TaskContext context, NPCType npc, float percent, Func<int, int> below)
    {
        var question = context.GetHolder<QuestionDataHolder>();
        var domain = question.DomainType;
        if (domain == DomainType.None || question.AnswerResult != AnswerResult.Correct)
            return null;

        var keyId = Utils.GetKeyId((int)npc, domain);
        if (UserDataReader.relation_have_key((int)npc, keyId) || percent <= below(FullChance))
            return null;

        return DataManager.Instance.dataKeys.Get(keyId);
    }

    public override void OnStart()
    {
        (_isFinish, _dataKey) = (false, null);
        if (TaskContext is not { } context)
        {
            _isFinish = true;
            return;
        }

        _role = context.RealNpc(Record.role);
        _dataKey = DueKey(context, _role, _percent, Utils.GetRandom);
        if (_dataKey is not { } key)
        {
            _isFinish = true;
            return;
        }

        var dialog = _dialog = UIDialog.Instance;
        dialog.onClickListener -= OnDialogClick;
        dialog.onClickListener += OnDialogClick;
        context.GetHolder<RelationOperationHolder>().AddData(new RelationData((int)_role, UpdateRelationType.GotKey, key.id));
        KLog.D("{0} [显示线索] [{1}]", NodeName, key.Desc_i18n);
        var lead = DataManager.Instance.dataDialogs.Get(Record.dialogId)?.Content_i18n ?? "";
        dialog.SetContent(dialog.NewContentData.NPC(_role).Face(FaceType.Common).TextColor(ColorUtil.KeyColor)
            .Origin(context.Parse(lead + key.Desc_i18n)));
        UISocialKeyTip.Create().Init(_role).Show();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        if (_dialog.IfAlive() is { } dialog)
            dialog.onClickListener -= OnDialogClick;
    }

    private void OnDialogClick() => _isFinish |= _dialog?.IsContentShowOver ?? true;
}
