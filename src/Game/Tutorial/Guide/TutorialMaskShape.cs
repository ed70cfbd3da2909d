namespace Kestal.Tutorial;

/// <summary>The shape of the opening in the guide's shade.</summary>
public enum TutorialMaskShape
{
    None = 0,
    Circle = 1,
    Rect = 2,

    /// <summary>A square with round corners, for a button that stands close to another.</summary>
    Round = 3,
}
