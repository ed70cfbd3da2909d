/*
 * Unlocks and marks places in the player's data before the map opens, then photographs the reveal,
 * the map a little later, one place's residents and a resident's name, all on the same open popup.
 */
using Kestal.Player;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The town map: three places found, a fourth revealed as it is first seen, and the residents of Ribbon Street.</summary>
public sealed class MapShots : ShotSet
{
    private const string Popup = "PopupUIMap(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("map-reveal", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            var scenes = UserDataReader.Info.sceneInfo;
            // Only 1005 stays unmarked, which leaves it as the place the map has yet to reveal.
            foreach (var (id, status) in new[] { (1001, SceneStatus.Marked), (1013, SceneStatus.Marked), (1008, SceneStatus.Marked), (1005, SceneStatus.Unmarked) })
            {
                scenes.UnLockScene(id);
                scenes.SetSceneMark(id, status);
            }

            PopupUtils.StoryMap();
            game.RunUntil(() => game.World.Find($"{Popup}/Map/Root/1005") is not null);
            // Catches the reveal half a second in; the next shot runs 1.5 seconds more, to about
            // two.
            game.RunFor(0.5f);
        }),
        new("map-pointer", game => game.RunFor(1.5f)),
        new("map-residents", game =>
        {
            game.Click($"{Popup}/Map/Root/1001");
            game.RunFor(1.2f);
        }),
        new("map-name", game =>
        {
            // Takes the first slot with an npcId above zero, and throws if there is none.
            var known = game.World.FindComponent<UIMap>()!.Slots.First(slot => slot.npcId > 0);
            game.Pointer.Click(known.SceneObject);
            game.RunFor(0.8f);
        }),
    ];
}
