namespace Kestal.Story;

/// <summary>The record of a close-dialog node.</summary>
public sealed class CloseDialogNodeInfo : BaseNodeInfo, IStageEdit
{
    public CloseDialogType closeDialogType;

    /// <summary>Closing the box takes every character away; dimming it leaves them standing.</summary>
    public StagePlan Edit(StagePlan stage) => closeDialogType == CloseDialogType.CloseDialog ? StagePlan.Empty : stage;
}
