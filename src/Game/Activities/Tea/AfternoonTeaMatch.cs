namespace Kestal.Activities;

/// <summary>
/// The tea of the level beside the goal bar: a covered cup with an hourglass that runs down a fifth with each move and
/// uncovers the cup at the fifth.
/// </summary>
public sealed class AfternoonTeaMatch : BaseUI
{
    public const int RevealMove = 5;
    public const string InClip = "in";
    public const string TimeClip = "time";
    public const string OutClip = "out";
    public const string RevealEffect = "event_tea_showingame";
    public const string RevealSound = "UI/event_tea_show";

    public Image icon_tea = null!;
    public SceneObject lid = null!;
    public Rig hourglass_sg = null!;
    public ActionElement actionThis = null!;
    public float mTimeAniDuration;

    private bool _isRevealed;

    public bool IsRevealed => _isRevealed;

    /// <summary>Makes the widget of the level's drawn tea, or none when no tea is drawn.</summary>
    public static AfternoonTeaMatch? Create(AfternoonTeaActivity tea, Transform parent)
    {
        if (tea.DrawnItem is null)
            return null;

        var widget = AssetsUtil.GetUiNormal<AfternoonTeaMatch>(AfternoonTeaActivity.MatchTemplate, parent: null);
        widget.Transform.SetParent(parent, keepWorldPlacement: false);
        widget.Init(tea);
        return widget;
    }

    public void Init(AfternoonTeaActivity tea)
    {
        icon_tea.Sprite = AfternoonTeaActivity.Sprite(AfternoonTeaActivity.GetCurrentAwardSprite(tea.DrawnItem ?? 0));
        icon_tea.SceneObject.SetActive(false);
        lid.SetActive(true);
        _isRevealed = false;
        hourglass_sg.Play(InClip);
        mTimeAniDuration = hourglass_sg.LengthOf(TimeClip) ?? 0;
        actionThis.Init(ActionElement.KeyEnter);
    }

    /// <summary>Runs the fifth of the hourglass of the moves used; the fifth move also uncovers the cup, once.</summary>
    public void CheckSteps(PlayerStepsService steps)
    {
        var used = steps.StepUsed;
        if (used is < 1 or > RevealMove)
            return;

        var fifth = mTimeAniDuration / RevealMove;
        hourglass_sg.Play(TimeClip).Range((used - 1) * fifth, used * fifth);
        if (used == RevealMove && !_isRevealed)
            ShowTea();
    }

    public void ShowTea()
    {
        _isRevealed = true;
        ActivityEffects.Burst(RevealEffect, icon_tea.Transform);
        SoundManager.Instance.PlayEffect(RevealSound);
        icon_tea.SceneObject.SetActive(true);
        lid.SetActive(false);
        hourglass_sg.Play(OutClip);
    }

    public void OnShow() => actionThis.PlayIfNot(ActionElement.KeyEnter);

    public void OnHide(bool thenDestroy = false) => actionThis.PlayIfNot(ActionElement.KeyExit, () =>
    {
        if (thenDestroy)
            SceneObject.Destroy();
    });
}
