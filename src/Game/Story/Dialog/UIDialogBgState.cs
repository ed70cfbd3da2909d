namespace Kestal.Story;

/// <summary>Where a background of the dialog panel is in its coming and going.</summary>
public enum UIDialogBgState
{
    Showing = 0,
    Showed = 1,
    Hiding = 2,
    Hided = 3,
}
