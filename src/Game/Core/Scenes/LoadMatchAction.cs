/*
 * Turns the home to a random background picture, replaces it with the match scene, and starts the
 * level if one was given.
 */
using System.Collections;

namespace Kestal.Core;

/// <summary>The switch from the home into a match.</summary>
public sealed class LoadMatchAction(SceneParam? param) : SceneLoadAction
{
    public SceneParam? Param => param;

    protected override IEnumerator Load()
    {
        // Without a home world there is no page to turn, and GlobalIndex keeps its earlier value.
        if (HomeWorld.Instance is { } world)
        {
            var background = MatchBackGround.RandomIndex;
            MatchBackGround.GlobalIndex = background;
            yield return world.TurnToPicture(MatchBackGround.GetTexture(background));
        }

        SoundManager.Instance.StopBgMusic();
        yield return World.Current.Scenes.BeginLoad(SceneNames.Match);
        CollectTheSceneLeft();

        CameraManager.Instance.HomeCamera?.SceneObject.SetActive(false);

        // Any other parameter, or null, loads the scene without starting a level.
        if (param is MatchSceneParam play)
            MatchGameController.Instance?.StartGame(play.level, play);
    }
}
