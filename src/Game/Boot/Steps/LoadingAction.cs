namespace Kestal.Boot;

/// <summary>One step of a loading chain. However its work goes, it ends by adding its weight to the progress.</summary>
public abstract class LoadingAction(float step, ProgressData progressData) : FXAction
{
    private bool _isFinish;

    protected ProgressData ProgressData => progressData;

    public sealed override void OnStart()
    {
        _isFinish = false;
        OnLoadingStart();
    }

    public sealed override RunningStatus OnUpdate(float deltaTime)
    {
        if (!_isFinish)
            OnLoadingUpdate();
        return SuccessIf(_isFinish);
    }

    protected void LoadComplete()
    {
        OnLoadComplete();
        _isFinish = true;
        progressData.Progress += step;
    }

    protected virtual void OnLoadingStart()
    {
    }

    protected virtual void OnLoadingUpdate()
    {
    }

    /// <summary>Runs before the weight is added: a step that borrowed the bar puts it back here.</summary>
    protected virtual void OnLoadComplete()
    {
    }
}
