namespace Kestal.Tools;

/// <summary>The home page and the screens that open from it.</summary>
public sealed class HomeShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
        }),
        new("home-level-start", game =>
        {
            game.Click("Main/Play");
            game.RunFor(1.5f);
        }),
    ];
}
