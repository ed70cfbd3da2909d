using Kestal.Screens;

namespace Kestal.Tools;

/// <summary>The rating prompt as it opens, with no star chosen, and with four stars and the rate button lit.</summary>
public sealed class EvaluateShots : ShotSet
{
    private const string Popup = "PopupEvaluate(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("evaluate-prompt", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            EvaluateManager.Instance.OpenEvaluate(null);
            game.RunUntil(() => game.World.Find(Popup) is not null);
            game.RunFor(1.5f);
        }),
        new("evaluate-four", game =>
        {
            game.Click($"{Popup}/Stars/S4");
            game.RunFor(1);
        }),
    ];
}
