/*
 * Shows a freshly made hand, flies it to the filled end of the progress bar and then destroys it.
 * The popup sets the start position, passes the target to Init and calls Show, which sets the
 * picture and starts the enter clip registered in OnCreate; OnEntered launches the flight. The
 * callback given to Init lets the popup's sequence go on to grow the bar.
 */
namespace Kestal.Activities;

/// <summary>A hand just made, which flies from its townsperson to the end of the bar of hands.</summary>
public sealed class HandPartyHandItem : BaseUI
{
    public const string Template = "HandPartyHandItem.prefab";
    public const string MadeSound = "UI/event_party_makecom";
    public const string MadeEffect = "event_party_makecom";
    public const string FlySound = "UI/event_party_itemfly";
    public const string TailEffect = "event_party_item_tail";
    public const string Curve = "act_new_hand_fly";

    private const float EffectSeconds = 1.5f;
    private const float FlySeconds = 0.8f;
    private const float Shrink = -0.2f;

    public ActionElement aeIcon = null!;
    public Image imgIcon = null!;

    private int _handTag;
    private Action? _flyEndCB;
    private Vector3 _flyToPos;

    public void Init(int handTag, Vector3 target, Action? flyEnd) => (_handTag, _flyToPos, _flyEndCB) = (handTag, target, flyEnd);

    public void Show()
    {
        imgIcon.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Act_HandParty, HandPartyRecipeItem.HandSprite(_handTag));
        SoundManager.Instance.PlayEffect(MadeSound);
        EffectManager.Instance.RunEffect(new EffectConfig(Prefix.UI_Effect_New, MadeEffect)
            .Parent(Transform.Parent).DontFollow(Transform.Position).Duration(EffectSeconds));
        Enter();
    }

    public override void OnEntered()
    {
        SoundManager.Instance.PlayEffect(FlySound);
        SceneObject.RunEffect(new EffectConfig(Prefix.UI_Effect_New, TailEffect).Duration(EffectSeconds).DestroyWithOwner());
        // The flight takes changes, not end values: target minus current position, so the target
        // must be in the parent's local space, and a scale change of -0.2 from 1, which ends at
        // 0.8.
        var flight = new AnimCurveInfo(SceneObject, _flyToPos - Transform.LocalPosition, new Vector3(Shrink), FlySeconds)
        {
            startScale = Vector3.One,
            endCallBack = _ =>
            {
                _flyEndCB?.Invoke();
                SceneObject.Destroy();
            },
        };
        // Without a curve manager the end callback runs at once, so the sequence waiting for this
        // hand still goes on.
        if (AnimCurveManager.Current is { } curves)
            curves.CurveFlyTo(flight, Curve);
        else
            flight.endCallBack(flight);
    }

    protected override void OnCreate()
    {
        aeIcon.Init(ActionElement.KeyEnter);
        ActionHolder.Register(EnterKey, done => aeIcon.Play(ActionElement.KeyEnter, done));
    }
}
