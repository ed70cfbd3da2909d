using System.Collections;

namespace Kestal.Core;

/// <summary>The switch from the home into a match.</summary>
public sealed class LoadMatchAction(SceneParam? param) : SceneLoadAction
{
    public SceneParam? Param => param;

    protected override IEnumerator Load()
    {
        SoundManager.Instance.StopBgMusic();
        yield return World.Current.Scenes.BeginLoad(SceneNames.Match);

        if (CameraManager.Instance.HomeCamera is { } home)
        {
            home.main.Background = Color.Black;
            home.SceneObject.SetActive(false);
        }

        if (param is MatchSceneParam play)
            MatchGameController.Instance?.StartGame(play.level, play);
    }
}
