namespace Kestal.Activities;

/// <summary>The warning of the quit and out-of-moves popups: the gift that giving the level up loses.</summary>
public sealed class ActOvelaExitTip : ActivityUiElement
{
    public const string LostGift = "huodong_shibai_daoji{0}";

    public Image item = null!;
    public ActionElementGroup actGroup = null!;

    public void Init(int step)
    {
        actGroup.Init(ActionElement.KeyEnter);
        item.Sprite = OvelaGiftsActivity.Sprite(KString.Format(LostGift, step));
    }

    public override void OnEnter() => actGroup.Play(ActionElement.KeyEnter);

    protected override void OnCreate() => ActionHolder.Register(ExitKey, done => actGroup.Play(ActionElement.KeyExit, done));
}
