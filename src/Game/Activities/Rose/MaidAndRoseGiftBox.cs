namespace Kestal.Activities;

/// <summary>A rose group's gift box: closed until the group blooms, then it lifts, opens with a burst and stays open.</summary>
public sealed class MaidAndRoseGiftBox : Component
{
    public const string OpenSound = "UI/event_giftbox_open";
    public const string OpenEffect = "event_gift_open_big";
    public const string LidClip = "animation";
    public const string IdleClip = "idle";
    public const string OpenClip = "open";

    private const float LiftSeconds = 1;

    /// <summary>How long the lifted box takes to come from the garden to the middle, under the card of what it holds.</summary>
    private const float TravelSeconds = 0.3f;
    private const float TravelEaseRate = 2;

    public Rig graphicDown = null!;
    public Rig graphicUp = null!;
    public SceneObject gift_open = null!;
    public Transform effectRoot = null!;
    public Transform tipPos = null!;
    public int group;
    public ActionElement? actionElement;
    public Transform boxParent = null!;

    private Vector3 _restingPosition;
    private Vector3 _restingScale = Vector3.One;

    public void Init(bool opened)
    {
        actionElement?.PlayIfNot(IdleClip);
        gift_open.SetActive(opened);
        graphicUp.Player.StopAll();
        graphicUp.SceneObject.SetActive(!opened);
        graphicDown.SceneObject.SetActive(!opened);
    }

    /// <summary>Opens the box on the popup's lifting place, where it travels from the garden, and tells the group at once.</summary>
    public void Open(Action<int> callback, Transform liftUnder)
    {
        SoundManager.Instance.PlayEffect(OpenSound);
        graphicUp.Play(LidClip);
        if (actionElement is { } lifted)
        {
            (_restingPosition, _restingScale) = (lifted.Transform.LocalPosition, lifted.Transform.LocalScale);
            lifted.Transform.SetParent(liftUnder, keepWorldPlacement: true);
            lifted.PlayIfNot(OpenClip);

            // After the clip, which stops what else the box was doing, and adding to the clip's own lift.
            lifted.SceneObject.RunAction(new QXEaseOut(new QXMoveBy(TravelSeconds, -lifted.Transform.LocalPosition), TravelEaseRate));
            SceneObject.RunAfter(LiftSeconds, OnBoxActionCallback);
            ActivityEffects.Burst(OpenEffect, effectRoot);
        }

        callback(group);
    }

    public void OnBoxActionCallback()
    {
        if (actionElement is not { } lifted || !lifted.IsAlive)
            return;

        // The garden it goes back to is still leaving with the rest of the popup, so a kept world placement would put the
        // box off its place once the garden comes back; it takes up its own place again instead.
        lifted.Transform.SetParent(boxParent, keepWorldPlacement: false);
        (lifted.Transform.LocalPosition, lifted.Transform.LocalScale) = (_restingPosition, _restingScale);
        lifted.PlayIfNot(IdleClip);
    }
}
