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

    public Rig graphicDown = null!;
    public Rig graphicUp = null!;
    public SceneObject gift_open = null!;
    public Transform effectRoot = null!;
    public Transform tipPos = null!;
    public int group;
    public ActionElement? actionElement;
    public Transform boxParent = null!;

    public void Init(bool opened)
    {
        actionElement?.PlayIfNot(IdleClip);
        gift_open.SetActive(opened);
        graphicUp.Player.StopAll();
        graphicUp.SceneObject.SetActive(!opened);
        graphicDown.SceneObject.SetActive(!opened);
    }

    /// <summary>Opens the box over the popup's lifting place, and tells the group at once.</summary>
    public void Open(Action<int> callback, Transform liftUnder)
    {
        SoundManager.Instance.PlayEffect(OpenSound);
        graphicUp.Play(LidClip);
        if (actionElement is { } lifted)
        {
            lifted.Transform.SetParent(liftUnder, keepWorldPlacement: true);
            lifted.PlayIfNot(OpenClip);
            SceneObject.RunAfter(LiftSeconds, OnBoxActionCallback);
            ActivityEffects.Burst(OpenEffect, effectRoot);
        }

        callback(group);
    }

    public void OnBoxActionCallback()
    {
        if (actionElement is not { } lifted || !lifted.IsAlive)
            return;

        lifted.Transform.SetParent(boxParent, keepWorldPlacement: true);
        lifted.PlayIfNot(IdleClip);
    }
}
