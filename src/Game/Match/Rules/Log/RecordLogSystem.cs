/*
 * Turns each entity into one entry of the LevelLog, which stamps it with the seconds since the log
 * was created.
 */
namespace Kestal.Match;

/// <summary>Writes every swap request and double click to the play's log.</summary>
public sealed class RecordLogSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input.WhenAdded(InputMatcher.PlayerSwap, InputMatcher.PlayerDoubleClick))
{
    private readonly LevelLog _log = contexts.Services.gameService.LevelLog;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            // The trigger names just two components, so an entity without a swap is read as a
            // double click.
            if (input.hasPlayerSwap)
                _log.AddSwap(input.playerSwap.first.Pos, input.playerSwap.second.Pos);
            else
                _log.AddClick(input.playerDoubleClick.entity.Pos);
        }
    }
}
