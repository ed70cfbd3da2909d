namespace Kestal.Story;

/// <summary>How a random dialog node draws its line.</summary>
public enum RandomDialogMethod
{
    /// <summary>Any of its lines, each as likely.</summary>
    ByRange = 0,
}
