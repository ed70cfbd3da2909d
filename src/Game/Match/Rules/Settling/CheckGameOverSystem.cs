namespace Kestal.Match;

/// <summary>Stops the play once its goals are reached or its moves are used up.</summary>
public sealed class CheckGameOverSystem(Contexts contexts) : IExecuteSystem
{
    private readonly GameService _gameService = contexts.Services.gameService;

    public void Execute() => _gameService.CheckGameEnd();
}
