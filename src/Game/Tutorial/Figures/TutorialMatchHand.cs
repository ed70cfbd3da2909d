namespace Kestal.Tutorial;

/// <summary>The hand on the board: it drags a piece across for a swap, or taps a piece.</summary>
public sealed class TutorialMatchHand : Component
{
    public const string ClipMove = "move";
    public const string ClipClick = "click";

    public ActionElement aeHand = null!;
    public Rig graphic = null!;

    /// <summary>When the drag of a swap begins and ends, within the "move" clip.</summary>
    private const float DragFrom = 0.3f;
    private const float DragTo = 1;

    private MatchHandType _handType;
    private Vector2 _sweep;

    public MatchHandType HandType => _handType;

    /// <summary>The hand's turn, in degrees: zero points the finger up with the wrist below.</summary>
    public float Turn => graphic.Transform.LocalAngles.Z;

    /// <summary>Shows the hand upright, its fingertip at a point.</summary>
    public void Show(Vector3 pos, Vector2 offset, Action? completed, MatchHandType handType) =>
        Show(new HandPose(pos.XY() + offset, 0), pos.Z, completed, handType);

    public void Show(HandPose pose, float depth, Action? completed, MatchHandType handType)
    {
        _handType = handType;
        SceneObject.StopAllActions();
        Transform.LocalPosition = pose.Tip.WithZ(depth);
        graphic.Transform.LocalAngles = new Vector3(0, 0, pose.Turn);
        OnShowAni(completed);
    }

    public void Hide()
    {
        SceneObject.StopAllActions();
        OnHideAni();
    }

    /// <summary>How far, and which way, a swap drags its piece, in the hand's own space.</summary>
    public void Sweep(Vector2 offset) => _sweep = offset;

    public void PlayPoint() => graphic.Play(_handType == MatchHandType.Swap ? ClipMove : ClipClick, loop: true);

    public void StopPoint() => graphic.Player.PlayEmpty();

    protected override void OnCreate() => aeHand.Init(ActionElement.KeyEnter);

    protected override void OnLateFrame(float deltaTime)
    {
        var drag = graphic.Player.Current() is { Name: ClipMove, IsOver: false } move && _handType == MatchHandType.Swap
            ? Math.Clamp((move.Time - DragFrom) / (DragTo - DragFrom), 0, 1)
            : 0;
        var eased = drag * drag * (3 - (2 * drag));
        graphic.Transform.LocalPosition = (_sweep * eased).WithZ();
    }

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
