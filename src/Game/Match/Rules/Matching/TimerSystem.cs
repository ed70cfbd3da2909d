namespace Kestal.Match;

/// <summary>Ends the combo once no match has been made for a while.</summary>
public sealed class TimerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly MatchService _matches = contexts.Services.matchService;

    public void Execute()
    {
        if (_matches.comboSecs <= 0)
            return;

        _matches.comboSecs -= contexts.DeltaTime;
        if (_matches.comboSecs <= 0)
            _matches.combo = 0;
    }
}
