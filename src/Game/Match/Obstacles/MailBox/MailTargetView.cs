namespace Kestal.Match;

/// <summary>A letter on its way from the slot of its box to the goal bar.</summary>
public sealed class MailTargetView : TargetBaseView
{
    private const float LetterScale = 1.2f;

    private static readonly Vector2 ToSlot = new(-0.05f, 0.17f);

    public override void Init(CollectInfo info)
    {
        base.Init(info);
        Transform.Position = (Transform.Position.XY() + ToSlot).WithZ(ZentiMatch.Instance.View.layers.collectRoot.WorldZ);
        Transform.LocalScale = new Vector3(LetterScale, LetterScale, 1);
    }

    public override void Collect() => Run(new FlyToDirect(Transform, TargetPos), new Callback(Arrive));
}
