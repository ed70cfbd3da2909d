/*
 * Widens its owner from 100 to 720 at a constant height of 135 while fading it in, then calls
 * FinishAction as the last step of the same sequence.
 */
namespace Kestal.Story;

/// <summary>The entrance of a speaker's background: it widens from a narrow strip as it fades in.</summary>
public sealed class UIDialogContentShowAction : UIEventAction
{
    public static readonly Vector2 FinalSize = new(720, 135);
    public static readonly Vector2 InitSize = new(100, 135);
    public const float Duration = 0.2f;

    private QXActionState? _state;

    /// <summary>
    /// Jumps to the end state, so a stop midway still leaves the background opaque and at full
    /// width. An owner that is no longer alive gets neither value.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        Owner.StopAction(_state);
        _state = null;
        if (!Owner.IsAlive)
            return;

        Owner.SetOpacity(1);
        Owner.Transform.Box.ExtraSize = FinalSize;
    }

    protected override float OnStart(bool immediately)
    {
        Owner.SetOpacity(0);
        Owner.Transform.Box.ExtraSize = InitSize;
        var widen = new QXSpawn(new QXFadeIn(Duration), new QXEaseOut(new QXUISizeChangeTo(Duration, FinalSize), 2));
        _state = Owner.RunAction(new QXSequence(widen, new QXCallFunc(FinishAction)));
        return Duration;
    }
}
