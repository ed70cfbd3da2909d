namespace Kestal.Boot;

/// <summary>The step for system resources. It loads none: the game never runs code that it has downloaded.</summary>
public sealed class LoadSystemResAction(float step, ProgressData progressData) : LoadingAction(step, progressData)
{
    protected override void OnLoadingStart() => KLog.D("[System Res] >> START");

    protected override void OnLoadingUpdate() => LoadComplete();

    protected override void OnLoadComplete() => KLog.D("[System Res] >> END");
}
