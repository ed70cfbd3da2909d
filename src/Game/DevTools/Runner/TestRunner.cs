namespace Kestal.DevTools;

/// <summary>Plays levels unattended, as fast as they run. It steps whole frames, because the rules wait on animation.</summary>
public sealed class TestRunner(World world, HeadlessHost host)
{
    private const float FrameTime = 1f / 30;

    /// <summary>Seconds of game time after which a play is given up.</summary>
    public float TimeLimitLevelTotal { get; init; } = 720;

    /// <summary>The seed decides the whole play. A failure is part of the result, and leaves the runner fit to go on.</summary>
    public AITestResult Run(LevelData level, int seed)
    {
        host.Reseed(seed);
        ThreadSafeRandom.Reseed();
        var controller = MatchAIController.Open();
        var frames = 0;
        string? error = null;
        try
        {
            controller.StartTest(level, seed);
            for (; !controller.IsOver && frames * FrameTime <= TimeLimitLevelTotal; frames++)
                world.Tick(FrameTime);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            error = failure.Message;
        }

        var type = error is not null ? AITestResultType.Error
            : controller.IsOver ? AITestResultType.Complete
            : AITestResultType.TimeOut;
        var result = new AITestResult(type, seed) { GameSeconds = frames * FrameTime, Error = error };
        result = WithBoard(result, controller.ZentiMatch);
        KLog.D("[AIResult] {0} => {1}", level.level.id.Value, result);
        controller.ZentiMatch.DestroyMatch();
        return result;
    }

    private static AITestResult WithBoard(AITestResult result, ZentiMatch match) => !match.HasBoard ? result : result with
    {
        IsWon = match.PlayMatchInfo.StopReason == StopReason.LevelWin,
        MovesUsed = match.Services.stepsService.StepUsed,
        Steps = match.Services.gameService.LevelLog.DumpSteps(),
        BoardHash = BoardDigest.Of(match.Contexts.Slots),
    };
}
