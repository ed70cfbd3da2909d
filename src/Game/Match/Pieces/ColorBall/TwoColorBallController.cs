namespace Kestal.Match;

/// <summary>The sweep of two colour balls. Their swap has shown them merge, so it starts at once.</summary>
public sealed class TwoColorBallController(Contexts contexts) : SweepController(contexts)
{
    protected override bool ShakesPieces => true;

    public override void Trigger()
    {
        Lock();
        foreach (var ball in new[] { Master!, Partner! })
        {
            Hold(ball);
            _itemService.AddDeadMark(ball, DeadType.Immediate);
        }

        StartBroadcasting();
    }
}
