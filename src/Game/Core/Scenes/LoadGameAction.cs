using System.Collections;

namespace Kestal.Core;

/// <summary>The first switch of a run: puts up the loading screen, which takes the player into the game.</summary>
public sealed class LoadGameAction : SceneLoadAction
{
    private const string LoaderPath = "Loader/GameLoader.prefab";

    protected override IEnumerator Load()
    {
        ResManager.Instance.Load<SceneObject>(LoaderPath)?.Instantiate(UIManager.Instance.MainCanvas?.Transform);
        yield break;
    }
}
