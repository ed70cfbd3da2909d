namespace Kestal.Actions;

/// <summary>The two clocks that actions run by.</summary>
public static class ActionCatalogs
{
    /// <summary>Stepped by the root in every frame.</summary>
    public const int Common = 0;

    /// <summary>Stepped by the running level, at its speed and not while it is paused.</summary>
    public const int Match = 1;

    private const int CatalogShift = 16;
    private const int OwnBits = (1 << CatalogShift) - 1;

    public static int Catalog(int tag) => tag >> CatalogShift;

    public static int Tag(int catalog, int tag) => (catalog << CatalogShift) | (tag == QXAction.InvalidTag ? 0 : tag & OwnBits);
}
