namespace Kestal.Match;

/// <summary>A rig plays an opening; then the piece's board picture takes the place of one bone and darts to its icon.</summary>
public sealed class RigTargetView : TargetBaseView
{
    public string collectBoneName = "box_open";
    public string collectAniName = "up";
    public float minScale = 1.1f;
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
        DartHome(minScale);
    }

    private void ShowPicture(bool isShown) => (picture.Enabled, sktAnimation.Enabled) = (isShown, !isShown);
}
