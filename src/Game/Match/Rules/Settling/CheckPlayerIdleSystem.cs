namespace Kestal.Match;

/// <summary>Counts for how long the board has stood still.</summary>
public sealed class CheckPlayerIdleSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var idle = contexts.game.playerIdleTime;
        idle.duration = contexts.game.isStable ? idle.duration + contexts.DeltaTime : 0;
    }
}
