using System.Collections;

namespace Kestal.Core;

/// <summary>The first switch of a run: puts up the loading screen, which takes the player into the game.</summary>
public sealed class LoadGameAction : SceneLoadAction
{
    private const string LoaderPath = "Loader/GameLoader.prefab";

    protected override IEnumerator Load()
    {
        if (ResManager.Instance.Load<SceneObject>(LoaderPath) is not { } loader)
            yield break;

        // The loader's backdrop, logo and bar are large: they decode side by side while the loader is built.
        loader.DecodePicturesAhead();
        loader.Instantiate(UIManager.Instance.MainCanvas?.Transform);
        yield break;
    }
}
