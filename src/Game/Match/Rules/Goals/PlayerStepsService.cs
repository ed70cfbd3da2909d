namespace Kestal.Match;

/// <summary>Counts the moves granted and used.</summary>
public sealed class PlayerStepsService : BaseService
{
    private int _stepsTotal;

    /// <summary>Without the limit the moves never run out.</summary>
    public bool IsStepLimit { get; set; } = true;

    public int StepUsed { get; private set; }

    public int StepLeft => _stepsTotal - StepUsed;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _stepsTotal = _services.configService.Moves;
    }

    public bool IsStepOver() => IsStepLimit && StepLeft <= 0;

    public bool IsLastStep() => IsStepLimit && StepLeft == 1;

    public void AddStep(int cnt) => _stepsTotal = Math.Max(_stepsTotal + cnt, 0);

    /// <summary>Has a move counted later in this frame.</summary>
    public void CreateStepUseEntity() => _game.CreateEntity().isStepUse = true;

    public void UseStep()
    {
        _services.gameService.LevelLog.stepUsed = ++StepUsed;
        _zentiMatch.Fire(ZentiEvent.OneStepUsed);
    }
}
