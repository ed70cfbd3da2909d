namespace Kestal.Config;

/// <summary>The part that a character plays in the town.</summary>
public enum NPCRoleType
{
    MySelf,
    NoSocial,
    Main,
    Social,
    Other,
}
