namespace Kestal.Match;

/// <summary>The stripe, a pair of rockets that point along the line they will clear.</summary>
public sealed class StripeView : SpecialView
{
    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        SceneObject.RunEffect(particleHelper["use_arrow"]).Detach();
        base.PlayOut(releaseCB, destroyCB);
    }
}
