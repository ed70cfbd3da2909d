namespace Kestal.Match;

/// <summary>Counts each move that was made, and starts the generators' next round.</summary>
public sealed class StepUseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game.WhenAdded(GameMatcher.StepUse))
{
    private readonly Services _services = contexts.Services;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var marker in entities)
        {
            _services.stepsService.UseStep();
            _services.generatorService.OnNewRound();
            contexts.Knit?.OnOneStepUsed();
            marker.Destroy();
        }
    }
}
