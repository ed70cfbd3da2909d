namespace Kestal.Story;

/// <summary>A step of a sequence that commits the stage and waits until its figures are still; at once when nothing changed.</summary>
public sealed class CommitRole(DialogRoleManager roleManager) : FXAction
{
    private readonly DialogRoleManager _roleManager = roleManager;
    private bool _isFinish;

    public override void OnStart()
    {
        _isFinish = false;
        if (!_roleManager.IsDirty)
        {
            _isFinish = true;
            return;
        }

        _roleManager.onTransactionComplete -= OnComplete;
        _roleManager.onTransactionComplete += OnComplete;
        _roleManager.Commit();
    }

    public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);

    public override void Stop() => _roleManager.onTransactionComplete -= OnComplete;

    private void OnComplete()
    {
        _isFinish = true;
        _roleManager.onTransactionComplete -= OnComplete;
    }
}
