namespace Kestal.Player;

/// <summary>The two ranges of item ids.</summary>
public enum ZentiItemType
{
    Common,
    Cloth,
}

/// <summary>A number of one item.</summary>
public sealed class PackageItem(int id = 0, int cnt = 0)
{
    private const int FirstClothId = 1000;

    public int id = id;
    public int cnt = cnt;

    public ZentiItemType ItemType => GetType(id);

    public static ZentiItemType GetType(int id) => id >= FirstClothId ? ZentiItemType.Cloth : ZentiItemType.Common;
}
