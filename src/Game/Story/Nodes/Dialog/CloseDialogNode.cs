using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Ends a conversation: the characters leave and the box goes, or, to dim it only, the line goes and the characters stay
/// inactive. It finishes when the bars have slid out.
/// </summary>
public sealed class CloseDialogNode : BaseNode<CloseDialogNodeInfo>
{
    private bool _isFinish;
    private UIDialog? _dialog;

    public override string NodeName => "关闭对话";

    public override void OnStart()
    {
        _isFinish = false;
        var dialog = _dialog = UIDialog.Instance;
        dialog.onStateChangeListener -= _OnDialogStateChanged;
        dialog.onStateChangeListener += _OnDialogStateChanged;
        if (Record.closeDialogType == CloseDialogType.CloseDialog)
        {
            ExitAll(TaskContext);
            dialog.Hide();
        }
        else
        {
            dialog.UnActiveAll();
        }
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd()
    {
        ExitAll(TaskContext);
        if (_dialog.IfAlive() is { } dialog)
            dialog.onStateChangeListener -= _OnDialogStateChanged;
    }

    /// <summary>The task's records of the stage forget every character; a record not made yet has none to forget.</summary>
    private static void ExitAll(TaskContext? context)
    {
        foreach (var record in context?.HolderMng.Holders.OfType<IStageRecord>() ?? [])
            record.ExitAll();
    }

    private void _OnDialogStateChanged(UIDialog dialog)
    {
        KLog.D("_OnDialogStateChanged ==> {0}", dialog.DialogState);
        if (dialog.DialogState == DialogState.Hided)
            _isFinish = true;
        else
            KLog.W("DialgState changed but state is not hide ???");
    }
}
