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
        MatchUtil.Delay(UIShuffleView.LeadSeconds, _shuffles.Shuffle);
    }
}
