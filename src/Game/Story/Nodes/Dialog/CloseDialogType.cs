namespace Kestal.Story;

/// <summary>How a close-dialog node ends a conversation.</summary>
public enum CloseDialogType
{
    /// <summary>The line and the plates go and the characters stay, dimmed; the bars slide out.</summary>
    UnActive = 0,

    /// <summary>The characters leave, then the box.</summary>
    CloseDialog = 1,
}
