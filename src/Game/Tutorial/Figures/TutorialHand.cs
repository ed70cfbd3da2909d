/*
 * Brings a hand in at an offset from a point, loops its pointing clip once the entrance ends, and
 * clears that clip before the exit plays.
 */
namespace Kestal.Tutorial;

/// <summary>A hand that points at an interface element. The guide carries one but does not show it.</summary>
public sealed class TutorialHand : Component
{
    public const string ClipPoint = "animation";

    public ActionElement aeHand = null!;
    public Rig graphic = null!;

    public void Show(Vector3 pos, Vector2 offset, Action? completed)
    {
        SceneObject.StopAllActions();
        // The offset moves only x and y: (10, 20, 5) with (3, -4) gives (13, 16, 5).
        Transform.LocalPosition = new Vector3(pos.X + offset.X, pos.Y + offset.Y, pos.Z);
        aeHand.InitPlay(ActionElement.KeyEnter, () =>
        {
            graphic.Play(ClipPoint, loop: true);
            completed?.Invoke();
        });
    }

    public void Hide()
    {
        SceneObject.StopAllActions();
        // Stopped before the clip is cleared, since the entrance's callback starts the loop.
        aeHand.StopAllActions();
        graphic.Player.PlayEmpty();
        aeHand.Play(ActionElement.KeyExit);
    }

    protected override void OnCreate() => aeHand.Init(ActionElement.KeyEnter);
}
