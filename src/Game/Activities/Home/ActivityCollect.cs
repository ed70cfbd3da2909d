namespace Kestal.Activities;

/// <summary>The badge of what an activity collected in a level: its small picture, the thing and the amount.</summary>
public class ActivityCollect : ActivityUiElement
{
    public const string Template = "ActivityCollect.prefab";
    public const string EnterClip = "Enter";
    public const string ExitClip = "Exit";

    /// <summary>How long the badge takes to leave.</summary>
    private const float ExitSeconds = 0.7f;

    /// <summary>
    /// Where the thing stands, and how large, when no amount takes the badge's right half: between the activity's picture
    /// and the pill's right rim, within its paper.
    /// </summary>
    private static readonly Vector2 AloneAt = new(20, 2);
    private static readonly Vector2 AloneSize = new(92, 54);

    public Image actIcon = null!;
    public Image icon = null!;
    public Text title = null!;
    public Animator animator = null!;

    /// <summary>A badge of two pictures from an activity's atlas and its amount.</summary>
    public static ActivityCollect Make(string atlas, string activityPicture, string thingPicture, string amount)
    {
        var badge = AssetsUtil.GetUiNormal<ActivityCollect>(Template, parent: null);
        badge.actIcon.Sprite = SpritePackManager.Instance.GetFrom(atlas, activityPicture);
        badge.icon.Sprite = SpritePackManager.Instance.GetFrom(atlas, thingPicture);
        badge.title.Content = amount;
        return badge;
    }

    /// <summary>Lets the thing's picture take the room of the amount, for a badge that shows no amount.</summary>
    public void ShowThingAlone()
    {
        title.Content = "";
        (icon.Transform.Box.AnchoredPosition, icon.Transform.Box.Size) = (AloneAt, AloneSize);
    }

    public override void OnEnter() => animator.Play(EnterClip, loop: false);

    public override void OnExit() => animator.Play(ExitClip, loop: false);

    /// <summary>Told by the badge's clip that it has ended.</summary>
    public virtual void OnAnimFinish()
    {
    }

    protected override void OnCreate()
    {
        ActionHolder.Register(ExitKey, done => SceneObject.RunAfter(ExitSeconds, done));
        animator.Completed.Add(clip =>
        {
            if (clip == EnterClip)
                OnAnimFinish();
        });
    }
}
