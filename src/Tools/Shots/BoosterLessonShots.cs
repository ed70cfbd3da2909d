using Kestal.Match;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The booster's lesson on the level-start popup of level 10, after the player has come home.</summary>
public sealed class BoosterLessonShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("lesson-booster", game =>
        {
            game.EnterGame();
            game.RunFor(4);
            Popups.Instance.CloseAll();
            game.RunFor(1);
            LessonShots.AtLevel(10);
            PopupUtils.EnterGame(10);
            game.RunFor(5);
        }),
    ];
}
