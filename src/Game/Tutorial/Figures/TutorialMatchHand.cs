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

    /// <summary>How far the hand reaches back from its fingertip, at its largest in its clips.</summary>
    private const float Reach = 130;

    /// <summary>The turn of a hand that points down at its cell from above.</summary>
    private const float Downwards = 180;

    private MatchHandType _handType;
    private Vector2 _sweep;

    public MatchHandType HandType => _handType;

    /// <summary>Whether the hand points down from above, as it does at cells so low that from below it would reach off the screen.</summary>
    public bool PointsDown => graphic.Transform.LocalAngles.Z == Downwards;

    /// <param name="inset">
    /// How far from the middle of what it touches the fingertip stays, toward the hand's own side, so that the piece under it
    /// still shows.
    /// </param>
    public void Show(Vector3 pos, Vector2 offset, Action? completed, MatchHandType handType, float inset = 0)
    {
        _handType = handType;
        SceneObject.StopAllActions();
        var lowest = pos.Y + offset.Y - inset + MathF.Min(0, _sweep.Y);
        var isOffTheScreen = Transform.Parent is { } space && lowest - Reach < ArrowSide.Screen(space).Y;
        var towardTheHand = isOffTheScreen ? inset : -inset;
        Transform.LocalPosition = new Vector3(pos.X + offset.X, pos.Y + offset.Y + towardTheHand, pos.Z);
        graphic.Transform.LocalAngles = new Vector3(0, 0, isOffTheScreen ? Downwards : 0);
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
