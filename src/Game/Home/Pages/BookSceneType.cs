namespace Kestal.Home;

/// <summary>The kinds of page.</summary>
public enum BookSceneType
{
    Empty = -1,
    Book,
    Scene,
    House,
    Profile,
}
