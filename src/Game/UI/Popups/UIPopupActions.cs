/*
 * Builds the tweens for a popup's MainContent, each subclass setting up the starting state and
 * returning the action to run on it.
 */
namespace Kestal.UI;

/// <summary>The usual animations of a popup's main content, which swell a little on the way in and on the way out.</summary>
public abstract class UIPopupAction : UITweenAction
{
    protected const float PeakScale = 1.1f;
    protected const float BeatSeconds = 0.15f;

    protected override SceneObject Target => Owner.RequireComponent<BasePopup>().MainContent.SceneObject;
}

public sealed class UIPopupEnterAction : UIPopupAction
{
    private const float StartScale = 0.5f;
    private const float GrowSeconds = 0.2f;

    protected override QXFiniteTimeAction Prepare(Transform target)
    {
        Target.GetOrAddComponent<CanvasGroup>().Alpha = 0;
        target.LocalScale *= StartScale;
        // Growth and fade-in start together and take 0.2 s; the scale then settles from 1.1 to 1
        // in another 0.15 s, 0.35 s in all.
        return new QXSpawn(
            new QXSequence(new QXScaleTo(GrowSeconds, PeakScale), new QXScaleTo(BeatSeconds, 1)),
            new QXFadeIn(GrowSeconds));
    }
}

public sealed class UIPopupExitAction : UIPopupAction
{
    private const float EndScale = 0.8f;

    protected override QXFiniteTimeAction Prepare(Transform target)
    {
        // Ensures the group exists before the fade-out, even if no enter action has added one.
        Target.GetOrAddComponent<CanvasGroup>();
        return new QXSequence(
            new QXScaleTo(BeatSeconds, PeakScale),
            new QXSpawn(new QXScaleTo(BeatSeconds, EndScale), new QXFadeOut(BeatSeconds)));
    }
}
