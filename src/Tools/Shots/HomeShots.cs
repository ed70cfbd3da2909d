using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The home page, what its locked buttons say, and the screens that open from it: the level's start, and the recall page to its left.</summary>
public sealed class HomeShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
        }),
        new("home-locked-tasks", game =>
        {
            game.Click("Daily/Main/Button");
            game.RunFor(0.5f);
        }),
        new("home-locked-profiles", game =>
        {
            game.RunFor(3);
            game.Click("Profiles/Main/Button");
            game.RunFor(0.5f);
        }),
        new("home-level-start", game =>
        {
            game.Click("Main/Play");
            game.RunFor(1.5f);
        }),
        new("home-recall", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1.5f);
            game.Pointer.Drag(new Vector2(900, 320), new Vector2(300, 320));
            game.RunFor(4);
        }),
    ];
}
