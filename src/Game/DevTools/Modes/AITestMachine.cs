namespace Kestal.DevTools;

/// <summary>Lets the automatic player play a running level, or hint at its moves. Meanwhile the moves never run out.</summary>
public sealed class AITestMachine(ZentiMatch match)
{
    private AITester? _tester;

    public enum Mode { Auto, Hint }

    /// <summary>A change takes effect at once while a test runs, and otherwise at the next start.</summary>
    public Mode TestMode
    {
        get;
        set
        {
            field = value;
            if (_tester is { } tester)
                AttachMode(tester);
        }
    }

    /// <summary>The mode that was started last.</summary>
    public TestMode? AITestMode { get; private set; }

    public bool IsPending => AITestMode is { IsPending: true };

    public bool IsAIOpen => _tester is not null;

    public void StartTest()
    {
        _tester = new AITester(match);
        match.Fire(new ZentiEvent(ZentiEventType.AIOpen));
        match.Services.stepsService.IsStepLimit = false;
        AttachMode(_tester);
    }

    public void StopTest()
    {
        _tester = null;
        match.Fire(new ZentiEvent(ZentiEventType.AIClose));
        match.Services.stepsService.IsStepLimit = true;
        AITestMode?.Detach();
    }

    public void DoUpdate() => AITestMode?.DoUpdate();

    private void AttachMode(AITester tester)
    {
        AITestMode?.Detach();
        AITestMode = TestMode == Mode.Hint ? new TestModeHint(match, tester) : new TestModeAuto(match, tester);
        AITestMode.Attach();
    }
}
