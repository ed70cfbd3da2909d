using System.Collections;

namespace Kestal.Match;

/// <summary>Builds the board and brings in the bars around it.</summary>
public sealed class MatchInitState : ZentiState
{
    public override string Name => "MatchInit";

    protected override void OnEnter()
    {
        ZentiMatch.Instance.OnMatchInit();
        StartRoutine(BuildMatchArea(ZentiMatch.Instance));
    }

    private IEnumerator BuildMatchArea(ZentiMatch match)
    {
        LevelTargetBar.Instance.Init();
        LevelTargetBar.Instance.Enter();
        GameOption.Instance.Enter();
        MagicToolBar.Instance.Init(match);
        MagicToolBar.Instance.Enter();
        yield return match.View.InitGrid();

        if (match.Contexts.Global.isSquareBroughtIn)
        {
            var flight = AssetsUtil.Get<DoubleFlyAnimation>("Prefabs/Match/Other/DoubleFlyAnimation.prefab");
            yield return Wait.Until(() => flight.IsEnd);
        }

        if (match.PlayMatchInfo.BonusStep is > 0 and var bonus)
            match.Fire(new StepAddEvent(bonus));
        OnEntered();
    }
}
