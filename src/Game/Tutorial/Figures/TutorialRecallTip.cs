using Kestal.Screens;

namespace Kestal.Tutorial;

/// <summary>The hint that the page can be turned back: it comes in, a hand sweeps over it, and a drag on it turns the page.</summary>
public sealed class TutorialRecallTip : Component, IDragTarget
{
    public const string ClipHand = "animation";

    public ActionElement aeTip = null!;
    public TutoRig rigHand = null!;

    public void Show(Action? endCB) => SceneObject.RunFXAction(new SequenceAction(
        new WaitAction(ShowTip),
        new WaitAction(ShowHand),
        new Callback(endCB)));

    public void ShowTip(Action completed) => aeTip.InitPlay(ActionElement.KeyEnter, completed);

    public void ShowHand(Action completed)
    {
        rigHand.Play(ClipHand, isloop: true);
        completed();
    }

    public void Hide() => SceneObject.Destroy();

    /// <summary>A drag that starts on the tip turns the home page, as a drag on the page itself would.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (Pages.Instance.IsIn(Pages.Main) && Pages.Instance.Current?.GetComponent<MainPage>() is { } home)
            home.OnDrag(pointer);
    }

    protected override void OnCreate() => aeTip.Init(ActionElement.KeyEnter);
}
