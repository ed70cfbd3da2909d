namespace Kestal.Tutorial;

/// <summary>The hand on the board: it drags a piece across for a swap, or taps a piece.</summary>
public sealed class TutorialMatchHand : Component
{
    public const string ClipMove = "move";
    public const string ClipClick = "click";

    public ActionElement aeHand = null!;
    public Rig graphic = null!;

    private MatchHandType _handType;

    public MatchHandType HandType => _handType;

    public void Show(Vector3 pos, Vector2 offset, Action? completed, MatchHandType handType)
    {
        _handType = handType;
        SceneObject.StopAllActions();
        Transform.LocalPosition = new Vector3(pos.X + offset.X, pos.Y + offset.Y, pos.Z);
        OnShowAni(completed);
    }

    public void Hide()
    {
        SceneObject.StopAllActions();
        OnHideAni();
    }

    /// <summary>Turns the hand to point from one cell towards the next; a tap points straight down.</summary>
    public void Aim(Vector2 towards) => graphic.Transform.LocalAngles =
        new Vector3(0, 0, towards == Vector2.Zero ? 0 : MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI);

    public void PlayPoint() => graphic.Play(_handType == MatchHandType.Swap ? ClipMove : ClipClick, loop: true);

    public void StopPoint() => graphic.Player.PlayEmpty();

    protected override void OnCreate() => aeHand.Init(ActionElement.KeyEnter);

    private void OnShowAni(Action? completed)
    {
        aeHand.InitPlay(ActionElement.KeyEnter, completed);
        PlayPoint();
    }

    private void OnHideAni()
    {
        aeHand.StopAllActions();
        StopPoint();
        aeHand.Play(ActionElement.KeyExit);
    }
}
