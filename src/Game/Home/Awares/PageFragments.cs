/*
 * Moves a page's parts between the visible and invisible layers as subclasses pass flip progress
 * to ShowIfAbove, and repeats each change as a hide flag on the page's animator.
 */
namespace Kestal.Home;

/// <summary>Parts of a page that are hidden for some of a flip.</summary>
public abstract class PageFragments(PageHideFlags flag, bool startsVisible) : SceneEventAware
{
    public SceneObject[] frags = [];

    public bool IsVisible
    {
        get;
        set
        {
            // The starting value goes straight to the field, so layers and flag stay untouched
            // until the first real change.
            if (field == value)
                return;

            field = value;
            foreach (var frag in frags)
                frag.SetLayer(value ? Layers.Scene : Layers.Invisble);
            SetHideFlag(flag, value);
        }
    } = startsVisible;

    protected BaseBookScene Page => field ??= SceneObject.GetComponentInParents<BaseBookScene>()!;

    /// <summary>
    /// An own value of 0 or less gives way to the usual one.
    /// </summary>
    protected static float OwnOr(float own, float usual) => own > 0 ? own : usual;

    protected void SetHideFlag(PageHideFlags flags, bool isVisible) =>
        (Page.animator as VertexSceneAnimator)?.SetHideFlag(flags, isVisible);

    /// <summary>Exactly at the threshold nothing changes.</summary>
    protected void ShowIfAbove(float value, float threshold)
    {
        if (value != threshold)
            IsVisible = value > threshold;
    }
}
