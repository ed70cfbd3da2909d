namespace Kestal.Story;

/// <summary>
/// Says one line drawn from its list, as its speaker with the face on show, and finishes on the next tap. It leaves the box
/// as it finds it, so a conversation shows the box before it.
/// </summary>
public sealed class RandomDialogNode : BaseNode<RandomDialogInfo>
{
    private UIDialog? _dialog;
    private bool _isFinish;
    private NPCType _npcId;
    private DataDialog? _dataDialog;

    public override string NodeName => "随机对话";

    public override void OnStart()
    {
        _isFinish = false;
        var context = TaskContext;
        _npcId = context?.RealNpc(Record.role) ?? Record.role;
        var dialog = _dialog = UIDialog.Instance;
        dialog.onClickListener -= OnDialogClick;
        dialog.onClickListener += OnDialogClick;

        _dataDialog = Draw(Record, ThreadSafeRandom.ThisThreadsRandom.Next);
        if (_dataDialog is null)
        {
            _isFinish = true;
            return;
        }

        var text = _dataDialog.Content_i18n;
        dialog.SetContent(dialog.NewContentData.NPC(_npcId).Origin(context?.Parse(text) ?? StringManager.Parse(text)));
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        if (_dialog.IfAlive() is { } dialog)
            dialog.onClickListener -= OnDialogClick;
    }

    public override void OnCleanUp()
    {
        _npcId = NPCType.None;
        _dataDialog = null;
        _isFinish = false;
    }

    /// <summary>The row of a line drawn from the record; null when it has none to draw or the drawn line has no row.</summary>
    /// <param name="info">The record.</param>
    /// <param name="draw">An integer from 0 up to, not including, the given count.</param>
    public static DataDialog? Draw(RandomDialogInfo info, Func<int, int> draw)
    {
        if (info.method != RandomDialogMethod.ByRange || info.dialogIds.Count == 0)
            return null;

        var id = info.dialogIds[draw(info.dialogIds.Count)];
        var row = DataManager.Instance.dataDialogs.Get(id);
        if (row is null)
            KLog.W("[随机对话] no dialog {0}: passed on", id);
        return row;
    }

    private void OnDialogClick() => _isFinish = true;
}
