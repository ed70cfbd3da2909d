using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>Every strength of flower pot and gift box side by side, and a bear before and after its first hit.</summary>
public sealed class GiftPotShots : ShotSet
{
    private const string Board = """
        ?     ? ?     ? ?     ? ?     ? ?
        _     _ _     _ _     _ _     _ ?
        gift1 _ gift2 _ gift3 _ gift4 _ ?
        ?     ? ?     ? ?     ? ?     ? ?
        Pot1  ? Pot2  ? Pot3  ? Bear  ? Bear
        ?     ? ?     ? ?     ? ?     ? ?
        """;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("obstacle-looks-gift-pot", game =>
        {
            game.RunFor(2);
            StartSteps.PassTheFirstLevelLesson();
            MatchDebugController.Open(LevelSketch.Parse(Board, refill: false));
            game.RunUntil(() => ZentiMatch.Instance is { HasBoard: true, Contexts.game.isStable: true });
            ZentiMatch.Instance.Contexts.Slots[8, 1]!.ReplaceEliminate(EliminateType.Prop, EliminateAction.Prop, 0);
            game.RunFor(1);
        }),
    ];
}
