namespace Kestal.Home;

/// <summary>Poses a page whose shape is worked out from the clip and its position.</summary>
public sealed class VertexSceneAnimator : BaseSceneAnimator
{
    private const float FramesPerSecond = 30;

    public ZentiSceneAnimator animator = null!;

    /// <summary>The page's clips, with their lengths in frames.</summary>
    public Dictionary<string, int> clips = [];

    public PageHideFlags HideFlag { get; private set; }

    public override void SetState(string aniName, float percent)
    {
        if (HasClip(aniName))
            animator.Pose(aniName, Scalar.Clamp01(percent), HideFlag);
    }

    public override bool HasClip(string aniName) => clips.ContainsKey(aniName);

    public override float Duration(string aniName) => clips.GetValueOrDefault(aniName) / FramesPerSecond;

    /// <summary>Shows with the next pose.</summary>
    public void SetHideFlag(PageHideFlags flag, bool isVisible) => HideFlag = isVisible ? HideFlag & ~flag : HideFlag | flag;

    public void SetTexture(string texId, Texture? texture) => animator.mat.SetTexture(texId, texture);
}
