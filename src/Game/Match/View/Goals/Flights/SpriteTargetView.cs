namespace Kestal.Match;

/// <summary>The piece's board picture, which swells and shrinks again as it swoops to its icon.</summary>
public sealed class SpriteTargetView : TargetBaseView
{
    /// <summary>The share of the flight that it spends rising.</summary>
    public float scalePercent = 0.5f;
    public float maxScale = 1.4f;
    public float minScale = 1.1f;
    public SpriteRenderer picture = null!;

    public override void Collect()
    {
        picture.Sprite = Utils.GetMatchSprite(CollectInfo.type, CollectInfo.subType);
        var flight = new FlyTo(Transform, TargetPos);
        var rise = scalePercent * flight.Duration;
        Run(
            new FXDelay(Delay),
            new ParallelAction(flight, new SequenceAction(FloatUp(rise, maxScale), Dive(flight.Duration - rise, minScale))),
            new Callback(Arrive));
    }
}
