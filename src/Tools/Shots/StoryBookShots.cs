using Kestal.Config;
using Kestal.Core;
using Kestal.Player;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The story book in each of its states, its tips, screens and popups, the rose, the tomel page and the prologue.</summary>
public sealed class StoryBookShots : ShotSet
{
    /// <summary>A player past the levels that open the book and show its narrator.</summary>
    private const int PlayerLevel = 5;

    private const float Opened = 3.5f;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("storybook-new", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            UserDataReader.Info.levelInfo.level = PlayerLevel;
            Open(game);
        }),
    ];

    private static void Open(GameDriver game)
    {
        PopupUtils.Story();
        game.RunFor(Opened);
    }
}
