namespace Kestal.Story;

/// <summary>Whether the stage is still, or its figures are still carrying out a commit.</summary>
public enum DialogRoleState
{
    None = 0,
    Idle = 1,
    RoleSyncing = 2,
}
