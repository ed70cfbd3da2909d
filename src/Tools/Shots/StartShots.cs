namespace Kestal.Tools;

/// <summary>What a new player sees without touching anything.</summary>
public sealed class StartShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("start-loading", game => game.RunFor(0.3f)),
        new("start-settled", game => game.RunFor(12)),
    ];
}
