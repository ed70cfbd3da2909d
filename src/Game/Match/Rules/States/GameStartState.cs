/*
 * Shows the goals preview, then hands the machine to MatchInit. The preview drives the steps by
 * callback: once its goals are shown, the pool is filled while the player reads, then the preview
 * exits, and its end moves the machine on. The state counts as entering all that time, so the
 * machine refuses to be switched meanwhile.
 */
using Kestal.Boot;

namespace Kestal.Match;

/// <summary>Shows the level's goals before its board is built.</summary>
public sealed class GameStartState : ZentiState
{
    private const float SecondsBeforePreview = 0.1f;
    private const float SecondsToRead = 0.8f;

    public override string Name => "Start";

    protected override void OnEnter() => SceneObject.RunAfter(SecondsBeforePreview, ShowPreview);

    private void ShowPreview()
    {
        var layer = UIManager.Instance.Group[UILayerNames.Default];
        var preview = ZentiPool.Instance.Spawn<UITargetPreview>(new PrefabUIPath("Elements/UITargetPreview"), layer.Transform);
        preview.Init(ZentiMatch.Instance.PlayMatchInfo);
        preview.onTargetShowEnd = () => PreloadWhileReading(preview.Exit);
        preview.onTargetHideEnd = OnPreviewExit;
        preview.Enter();
    }

    private void PreloadWhileReading(Action done)
    {
        var preload = new PoolMatchAction(ZentiMatch.Instance.Config.seed.gridConfig, new ProgressData());
        SceneObject.RunFXAction(new SequenceAction(new ParallelAction(preload, new FXDelay(SecondsToRead)), new Callback(done)));
    }

    private void OnPreviewExit()
    {
        // Has to come before the switch: the State setter throws while this state is still
        // entering.
        OnEntered();
        zentiFSM.State = MatchGameState.MatchInit;
    }
}
