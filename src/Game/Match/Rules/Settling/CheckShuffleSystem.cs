namespace Kestal.Match;

/// <summary>Announces a shuffle when the board has come to rest without a move. A stopped play waits until it is resumed.</summary>
public sealed class CheckShuffleSystem(Contexts contexts) : IExecuteSystem
{
    private readonly ShuffleService _shuffles = contexts.Services.shuffleService;

    public void Execute()
    {
        var state = contexts.game.shuffleState;
        var match = ZentiMatch.Instance;
        if (state.type != ShuffleStateType.NeedCheck || match.PlayMatchInfo.IsStop)
            return;

        if (!_shuffles.IsNeedShuff())
        {
            state.type = ShuffleStateType.Idle;
            return;
        }

        state.type = ShuffleStateType.Shuffling;
        match.Fire(ZentiEvent.Shuffle);
        MatchUtil.Delay(UIShuffleView.LeadSeconds, Deal);
    }

    /// <summary>
    /// The board may have stirred while the shuffle was announced, as when a wrapper opens as its last icon lands: a deal
    /// then would send pieces that are about to match or fall.
    /// </summary>
    private void Deal()
    {
        if (contexts.game.isStable)
            _shuffles.Shuffle();
        else
            _shuffles.Withdraw();
    }
}
