namespace Kestal.Tutorial;

/// <summary>An award's icon that a lesson may bring in and take away.</summary>
public sealed class TutorialAward : Component
{
    public ActionElement aeIcon = null!;
    public Image icon = null!;

    public void Enter() => aeIcon.Play(ActionElement.KeyEnter);

    public void Exit() => aeIcon.Play(ActionElement.KeyExit);

    protected override void OnCreate() => aeIcon.Init(ActionElement.KeyEnter);
}
