namespace Kestal.Actions;

/// <summary>Runs a timed action in the common catalog and waits until it is over or its object is gone.</summary>
public sealed class FXQXAction(SceneObject owner, QXFiniteTimeAction action) : FXAction
{
    private QXActionState? _state;

    public override void OnStart() => _state = owner.RunAction(action);

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_state is not { IsDone: false } || !owner.IsAlive);

    public override void Stop() => owner.StopAction(_state);
}
