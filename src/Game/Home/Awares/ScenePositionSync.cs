namespace Kestal.Home;

/// <summary>Keeps the parent of all scene pages at a point of this page while it turns.</summary>
public sealed class ScenePositionSync : SceneEventAware
{
    public Transform root = null!;

    private BookScene? _scene;

    public override void Init(BaseBookScene scene)
    {
        _scene = scene as BookScene;
        InFlipUpdate(0);
    }

    public override void InFlipUpdate(float step) => _scene?.SceneState.sceneRoot.Position = root.Position;
}
