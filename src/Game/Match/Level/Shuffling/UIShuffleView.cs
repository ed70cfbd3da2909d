/*
 * Plays two captions one after the other as timed action sequences. Show activates the object and
 * starts both sequences at once; Tuck resets each caption first, and the second one waits out
 * LeadSeconds in a delay. The last step of the second sequence calls Hide, so a finished banner
 * takes itself down.
 */
namespace Kestal.Match;

/// <summary>The banner over a shuffle: "no moves" swells and sinks away as "shuffle" pops up in its place.</summary>
public sealed class UIShuffleView : BaseUI
{
    /// <summary>From the start of the banner to the shuffle itself.</summary>
    public const float LeadSeconds = 0.667f;

    private const float PopSeconds = 0.067f;
    private const float SinkSeconds = 0.133f;
    private const float VanishSeconds = 0.167f;
    private const float PopDistance = 20;
    private const float SinkDistance = 80;
    private const float PoppedScale = 1.3f;
    private const float SwollenScale = 1.5f;

    public Image noMoves = null!;
    public Image shuffle = null!;

    public void Show()
    {
        SceneObject.SetActive(true);
        ShowNoMoves();
        ShowShuffle();
    }

    public void Hide() => SceneObject.SetActive(false);

    private static SceneObject Tuck(Image caption, float y)
    {
        // A run still going must stop here, or its last step would hide the banner during the new
        // one. The place is set afresh because the moves that follow are relative.
        caption.SceneObject.StopAllActions();
        caption.SceneObject.SetOpacity(0);
        caption.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        caption.Transform.LocalPosition = new Vector3(0, y, 0);
        return caption.SceneObject;
    }

    private static QXSpawn PopIn(float dy) =>
        new(new QXMoveBy(PopSeconds, new Vector3(0, dy, 0)), new QXScaleTo(PopSeconds, PoppedScale), new QXFadeIn(PopSeconds));

    /// <summary>
    /// The pop and the swelling fill the lead exactly, 0.067 + 0.6 = 0.667 seconds, so the sinking
    /// starts just as the other caption pops up.
    /// </summary>
    private void ShowNoMoves() => Tuck(noMoves, PopDistance).RunAction(new QXSequence(
        PopIn(-PopDistance),
        new QXScaleTo(LeadSeconds - PopSeconds, SwollenScale),
        new QXSpawn(
            new QXMoveBy(SinkSeconds, new Vector3(0, -SinkDistance, 0)),
            new QXScaleTo(SinkSeconds, 1),
            new QXFadeTo(SinkSeconds, opacity: 0.666f)),
        new QXScaleTo(SinkSeconds, 0)));

    private void ShowShuffle() => Tuck(shuffle, -PopDistance).RunAction(new QXSequence(
        new QXDelayTime(LeadSeconds),
        PopIn(PopDistance),
        new QXScaleTo(duration: 0.8f, SwollenScale),
        new QXSpawn(new QXScaleTo(PopSeconds, 1), new QXFadeTo(PopSeconds, opacity: 0.728f)),
        new QXSpawn(new QXScaleTo(VanishSeconds, 0), new QXFadeTo(VanishSeconds, opacity: 0)),
        new QXCallFunc(Hide)));
}
