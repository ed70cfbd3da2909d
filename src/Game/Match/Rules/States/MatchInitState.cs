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

    /// <summary>
    /// The board is laid out one diagonal a frame. Decoding its pages in the frames that first draw them held the first
    /// few cells alone on the backdrop for a tenth of a second, so they are decoded, side by side, before the first. A page
    /// that a goal's icon put on the card smaller is decoded again, as the board may draw it finer.
    /// </summary>
    private IEnumerator BuildMatchArea(ZentiMatch match)
    {
        var pages = MatchSprites.BoardPages;
        foreach (var page in pages)
            page.DecodeAhead();
        LevelTargetBar.Instance.Init();
        LevelTargetBar.Instance.Enter();
        GameOption.Instance.Enter();
        MagicToolBar.Instance.Init(match);
        MagicToolBar.Instance.Enter();
        LevelTargetBar.Instance.SceneObject.DecodePicturesAhead();
        MagicToolBar.Instance.SceneObject.DecodePicturesAhead();
        Parallel.ForEach(pages, page => page.DecodeNow());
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
