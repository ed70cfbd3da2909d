namespace Kestal.Activities;

/// <summary>The warning of the quit and out-of-moves popups: the gift that giving the level up loses.</summary>
public sealed class ActOvelaExitTip : ActivityUiElement
{
    public const string LostGift = "huodong_shibai_daoji{0}";

    /// <summary>The warning in the words of the popup's own act: leaving on the quit popup, giving up when out of moves.</summary>
    public const string LeavingKey = "k.ui_ActOvelaExitTip";
    public const string GivingUpKey = "k.ui_ActOvelaExitTip_GiveUp";

    public Image item = null!;
    public ActionElementGroup actGroup = null!;
    public LangText words = null!;

    public void Init(int step, ActivityScreen screen)
    {
        actGroup.Init(ActionElement.KeyEnter);
        item.Sprite = OvelaGiftsActivity.Sprite(KString.Format(LostGift, step));
        words.LangKey = screen == ActivityScreen.StepOver ? GivingUpKey : LeavingKey;
    }

    public override void OnEnter() => actGroup.Play(ActionElement.KeyEnter);

    protected override void OnCreate() => ActionHolder.Register(ExitKey, done => actGroup.Play(ActionElement.KeyExit, done));
}
