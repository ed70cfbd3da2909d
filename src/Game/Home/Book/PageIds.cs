namespace Kestal.Home;

/// <summary>The pages that code turns to by name.</summary>
public static class PageIds
{
    public const int Book = 0;
    public const int Blank = 100;
    public const int Home = 1001;

    /// <summary>The thousands of an id tell the kind of page.</summary>
    public static BookSceneType KindOf(int id) => (BookSceneType)(id / 1000);
}
