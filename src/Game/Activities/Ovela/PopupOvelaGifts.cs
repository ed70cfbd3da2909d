namespace Kestal.Activities;

/// <summary>The gifts' popup: the three steps of gifts with the current one lit, the time left, and Play for the next level.</summary>
public sealed class PopupOvelaGifts : ActivityPopup
{
    public const string Key = "act_ovela";

    public ActionElementGroup mainGroup = null!;
    public UIActTimer timer = null!;
    public List<Image> imgSteps = [];

    private OvelaGiftsActivity _gifts = null!;

    public OvelaGiftsActivity Gifts => _gifts;

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _gifts = (OvelaGiftsActivity)activity;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (_gifts.MUserData.State == ActivityState.WaitOpen)
            _gifts.OnUserOpened();
        foreach (var (index, image) in imgSteps.Index())
        {
            var step = index + 1;
            image.Sprite = OvelaGiftsActivity.Sprite(OvelaGiftsActivity.GetAwardSprite(step, step == _gifts.Step));
        }

        timer.Init(_gifts);
        timer.Show();
        mainGroup.Init(ActionElement.KeyEnter);
        UIManager.Instance.Block(true);
        mainGroup.Play(ActionElement.KeyEnter, () => UIManager.Instance.Block(false));
    }

    /// <summary>Goes on to the level-start popup of the player's next level; the home queue stops there.</summary>
    public void OnPlayBtnClick()
    {
        if (_gifts.MUserData.State == ActivityState.Open)
            PlayNextLevel();
    }

    /// <summary>A popup closed amid its entry, or amid a step that blocked input, lets the input go.</summary>
    public override void OnExit()
    {
        base.OnExit();
        UIManager.Instance.Block(false);
        _gifts.CheckState();
        if (_gifts.MUserData.State == ActivityState.WaitComplete)
            _gifts.Complete();
    }

    protected override void OnCreate() =>
        ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.PlayIfNot(ActionElement.KeyExit, done));
}
