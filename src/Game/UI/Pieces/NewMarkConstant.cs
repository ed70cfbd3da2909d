namespace Kestal.UI;

/// <summary>The kinds of "new" marks.</summary>
public static class NewMarkConstant
{
    public const int UnLock = 1;
    public const int Got_Key = 0;
    public const int Task_Complete = 0;
}
