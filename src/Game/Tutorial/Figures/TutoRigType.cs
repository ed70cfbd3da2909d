namespace Kestal.Tutorial;

/// <summary>Who speaks in a lesson, or what a figure of the guide is.</summary>
public enum TutoRigType
{
    None = 0,
    Alfred = 1,
    Tracy = 2,
    Me = 3,
    Cat = 4,
}
