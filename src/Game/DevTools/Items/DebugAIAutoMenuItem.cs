using System.Collections;
using Kestal.Audio;

namespace Kestal.DevTools;

/// <summary>Lets the automatic player play the running level to its end, silently, and logs how it ended.</summary>
/// <remarks>
/// The board waits on its animations, so the player moves on with the match's own frames; a play is given up after
/// five minutes of game time. One play runs at a time, and its player is stopped however it ends, so the move limit
/// comes back.
/// </remarks>
public sealed class DebugAIAutoMenuItem : DebugMenuBaseItem
{
    public const float TotalLimitSecs = 300;

    private Routine? _playing;

    public bool IsPlaying => _playing is { IsDone: false };

    public override void OnClick()
    {
        _CloseMenu();
        if (IsPlaying || !ZentiMatch.IsInstantiated || !ZentiMatch.Instance.HasBoard)
            return;

        SoundManager.Instance.IsEffectEnableTemp = false;
        SoundManager.Instance.IsMusicEnableTemp = false;
        _playing = StartRoutine(AIMatchGame(ZentiMatch.Instance));
    }

    private static IEnumerator AIMatchGame(ZentiMatch match)
    {
        var machine = new AITestMachine(match) { TestMode = AITestMachine.Mode.Auto };
        machine.StartTest();
        var (result, total, moves, failure) = (AITestResultType.None, 0f, 0, "");
        while (result == AITestResultType.None)
        {
            yield return null;
            total += Clock.DeltaTime;
            try
            {
                machine.DoUpdate();
                if (match.PlayMatchInfo.IsStop)
                    (result, moves) = (AITestResultType.Complete, match.Services.stepsService.StepUsed);
                else if (total > TotalLimitSecs)
                    result = AITestResultType.TimeOut;
            }
            catch (Exception fault) when (fault is InvalidOperationException or ArgumentException or KeyNotFoundException or IndexOutOfRangeException)
            {
                (result, failure) = (AITestResultType.Error, fault.Message);
            }
        }

        if (match.HasBoard)
            machine.StopTest();
        if (result == AITestResultType.Complete)
            KLog.D("[AI] {0} {1}", result, moves);
        else if (result == AITestResultType.TimeOut)
            KLog.D("[AI] {0}", result);
        else
            KLog.D("[AI] {0} {1}", result, failure);
    }
}
