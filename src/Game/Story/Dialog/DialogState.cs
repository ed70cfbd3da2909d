namespace Kestal.Story;

/// <summary>Whether the dialog box has last finished showing or hiding.</summary>
public enum DialogState
{
    None = 0,
    Showed = 1,
    Hided = 2,
}
