using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The waiting animation over the home page: the quill at its writing, and the hearts about to float off.</summary>
public sealed class WaitingShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("waiting-writing", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            Waiting.Create().Show();
            game.RunFor(1.5f);
        }),
        new("waiting-done", game => game.RunFor(0.9f)),
    ];
}
