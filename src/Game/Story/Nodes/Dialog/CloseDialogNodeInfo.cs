namespace Kestal.Story;

/// <summary>The record of a close-dialog node.</summary>
public sealed class CloseDialogNodeInfo : BaseNodeInfo
{
    public CloseDialogType closeDialogType;
}
