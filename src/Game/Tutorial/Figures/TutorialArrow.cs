namespace Kestal.Tutorial;

/// <summary>
/// An arrow at the middle of one edge of a target, pointing at it; it comes in once and then bobs. Until it is first shown
/// it is not drawn at all, so that the guide's making, or a step that puts away an arrow never shown, draws none over a
/// board whose shade has yet to come in.
/// </summary>
public sealed class TutorialArrow : Component
{
    /// <summary>The pointer on its own, for a screen that points the way without a lesson.</summary>
    public const string Template = "Prefabs/UI/Tutorial/TutorialArrow.prefab";

    public const string ClipIn = "in";
    public const string ClipLoop = "xunhuan";
    public const string ClipOut = "out";
    private const int OutTrack = 1;
    private const float QuarterTurn = 90;

    public ActionElement aeArrow = null!;
    public TutoRig rigArrow = null!;
    public Transform rootArrow = null!;

    [NonSerialized] public TutoWidgetState state = TutoWidgetState.None;

    public void Show(Vector3 pos, int dir, Vector2 size, Action? completed)
    {
        state = TutoWidgetState.Show;
        rootArrow.SceneObject.SetActive(true);
        rigArrow.Stop();
        rigArrow.PlayWhenComplete(ClipIn, () =>
        {
            rigArrow.Play(ClipLoop, isloop: true);
            completed?.Invoke();
        });
        RefreshPos(pos, dir, size);
    }

    public void RefreshPos(Vector3 pos, int dir, Vector2 size)
    {
        Transform.LocalPosition = pos;
        var half = size / 2;
        (rootArrow.LocalPosition, rootArrow.LocalAngles) = (Dir)dir switch
        {
            Dir.Up => (new Vector3(0, -half.Y, 0), new Vector3(0, 0, -QuarterTurn)),
            Dir.Right => (new Vector3(-half.X, 0, 0), new Vector3(0, 2 * QuarterTurn, 0)),
            Dir.Down => (new Vector3(0, half.Y, 0), new Vector3(0, 0, QuarterTurn)),
            Dir.Left => (new Vector3(half.X, 0, 0), Vector3.Zero),
            _ => (Vector3.Zero, Vector3.Zero),
        };
    }

    public void Hide()
    {
        if (state == TutoWidgetState.Hide)
            return;

        state = TutoWidgetState.Hide;
        aeArrow.StopAllActions();
        rigArrow.PlayWhenComplete(ClipOut, () => rigArrow.Stop(0), OutTrack);
    }

    protected override void OnCreate()
    {
        state = TutoWidgetState.Hide;
        rootArrow.SceneObject.SetActive(false);
    }

    public void TestShow() => Show(Vector3.Zero, (int)Dir.Left, new Vector2(100, 100), completed: null);

    public void TestHide() => Hide();
}
