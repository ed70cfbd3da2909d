namespace Kestal.Shop;

/// <summary>The picture of a story key, which vanishes when it is used.</summary>
public sealed class KeyIcon : Component
{
    public ActionElement ae = null!;

    public void Exit(Action? completed) => ae.InitPlay(ActionElement.KeyExit, () =>
    {
        completed?.Invoke();
        SceneObject.Destroy();
    });
}
