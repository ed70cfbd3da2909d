namespace Kestal.Home;

/// <summary>Poses a page by authored clips.</summary>
public sealed class ClipSceneAnimator : BaseSceneAnimator
{
    public Animator animator = null!;

    public override void SetState(string aniName, float percent)
    {
        if (HasClip(aniName))
            animator.Show(aniName, aniName == PageClips.Left && percent > 0.5f ? ShortOfFlat(percent) : percent);
    }

    public override bool HasClip(string aniName) => animator.LengthOf(aniName) is not null;

    public override float Duration(string aniName) => animator.LengthOf(aniName) ?? 0;

    /// <summary>Keeps an opening leaf just above the one that it lands on.</summary>
    private static float ShortOfFlat(float percent) => percent - (2 - percent) * 0.002f;
}
