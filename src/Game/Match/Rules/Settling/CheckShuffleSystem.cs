namespace Kestal.Match;

/// <summary>Announces a shuffle when the board has come to rest without a move, unless the play is over.</summary>
public sealed class CheckShuffleSystem(Contexts contexts) : IExecuteSystem
{
    private readonly ShuffleService _shuffles = contexts.Services.shuffleService;

    public void Execute()
    {
        var state = contexts.game.shuffleState;
        if (state.type != ShuffleStateType.NeedCheck)
            return;

        var match = ZentiMatch.Instance;
        if (match.PlayMatchInfo.IsOver || !_shuffles.IsNeedShuff())
        {
            state.type = ShuffleStateType.Idle;
            return;
        }

        state.type = ShuffleStateType.Shuffling;
        match.Fire(ZentiEvent.Shuffle);
        MatchUtil.Delay(UIShuffleView.LeadSeconds, _shuffles.Shuffle);
    }
}
