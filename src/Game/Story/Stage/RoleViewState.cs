namespace Kestal.Story;

/// <summary>Whether a figure is working through its steps.</summary>
public enum RoleViewState
{
    Idle = 0,
    Busying = 1,
}
