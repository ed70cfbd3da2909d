namespace Kestal.Match;

/// <summary>A rig plays an opening; then the piece's board picture takes the place of one bone and darts to its icon.</summary>
public sealed class RigTargetView : TargetBaseView
{
    public string collectBoneName = "box_open";
    public string collectAniName = "up";
    public float minScale = 1.1f;

    /// <summary>Otherwise the picture keeps its size and its depth all the way.</summary>
    public bool dives = true;
    public Rig sktAnimation = null!;
    public SpriteRenderer picture = null!;

    public override void Collect()
    {
        picture.Sprite = Utils.GetMatchSprite(CollectInfo.type, CollectInfo.subType);
        ShowPicture(false);
        sktAnimation.Play(collectAniName);
        Run(FloatUp(sktAnimation.LengthOf(collectAniName) ?? 0), new Callback(Fly));
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        sktAnimation.Player.Clear();
    }

    private void Fly()
    {
        if (sktAnimation.FindBone(collectBoneName) is { } bone)
        {
            Transform.LocalScale = bone.Scale.WithZ(1);
            Transform.LocalPosition += (bone.Position * bone.Scale).WithZ();
        }

        ShowPicture(true);
        if (dives)
            DartHome(minScale);
        else
            Run(new FlyToDirect(Transform, TargetPos), new Callback(Arrive));
    }

    private void ShowPicture(bool isShown) => (picture.Enabled, sktAnimation.Enabled) = (isShown, !isShown);
}
