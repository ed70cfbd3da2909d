namespace Kestal.Boot;

/// <summary>The step for system resources: the place of code patches, which the game never runs.</summary>
public sealed class LoadSystemResAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    protected override void OnLoadingStart()
    {
        KLog.D("[System Res] >> START");
        ZentiFixMgr.Instance.LoadFixPatch();
    }

    protected override void OnLoadingUpdate() => LoadComplete();

    protected override void OnLoadComplete() => KLog.D("[System Res] >> END");
}
