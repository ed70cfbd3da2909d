/*
 * Subtracts each frame's time from the duration, so zero or less succeeds at the first update.
 */
namespace Kestal.Actions;

/// <summary>Waits for some seconds.</summary>
public sealed class FXDelay(float duration) : FXAction
{
    private float _delay = duration;

    public override RunningStatus OnUpdate(float deltaTime)
    {
        _delay -= deltaTime;
        return SuccessIf(_delay <= 0);
    }
}
