/*
 * OnStart clears the flag, so a Complete counts only after the start and shows at the next update.
 */
namespace Kestal.Actions;

/// <summary>Runs until something calls <see cref="Complete"/>.</summary>
public class IntervalAction : FXAction
{
    private bool _isFinish;

    public override void OnStart() => _isFinish = false;

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);

    public void Complete() => _isFinish = true;
}
