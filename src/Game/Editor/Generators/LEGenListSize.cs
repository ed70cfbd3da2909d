namespace Kestal.LevelEditor;

/// <summary>The size of a generator tab's list of entries: a fixed width, and a height that grows with the entries.</summary>
public static class LEGenListSize
{
    public const float Width = 650;
    public const float MinHeight = 365;
    public const float RowHeight = 60;

    public static Vector2 For(int entries) => new(Width, MathF.Max(MinHeight, RowHeight * entries));
}
