namespace Kestal.UI;

/// <summary>The usual animation events. They travel as plain numbers, so a panel may add its own.</summary>
public enum UIAnimationType
{
    Enter = 1,
    Exit = 2,
    Pop = 3,
}
