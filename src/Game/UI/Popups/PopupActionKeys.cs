namespace Kestal.UI;

/// <summary>Which animation opens a popup.</summary>
public enum EnterActionKey
{
    Default,
    Custom,
    None,
}

/// <summary>Which animation closes a popup.</summary>
public enum ExitActionKey
{
    Default,
    None,
    Custom,
}
