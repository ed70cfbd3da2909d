namespace Kestal.UI;

/// <summary>The head-up widgets. Each has a template named like it, without the prefix.</summary>
public enum WidgetType
{
    W_None = 0,
    W_Cash = 1,
    W_Energy = 2,
    W_Left = 3,
    W_Star = 4,
    W_Task = 6,
    W_Info = 7,
    W_Memory = 8,
    W_Level = 9,
    W_Daily = 10,
    W_Profiles = 11,
    W_Clothers = 12,
    W_Right = 13,
    W_Top = 14,
}
