namespace Kestal.Tools;

/// <summary>The notice that says where the terms are when no browser opens them, beside the terms letter.</summary>
internal sealed class PageNotOpenedShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("start-no-browser", game =>
        {
            game.LeaveLoader();
            game.Host.CanOpen = false;
            game.Click("Terms");
            game.RunFor(0.6f);
        }),
    ];
}
