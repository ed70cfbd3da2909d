/*
 * Shows one attribute gain on a pooled object. Init must come before Play, because it sets the
 * icon's attribute and the text. Play runs a timed sequence that ends by giving the object back,
 * and OnDespawn clears what the run left.
 */
namespace Kestal.UI;

/// <summary>A gain in one of the player's attributes.</summary>
public readonly record struct AttrAdd(UserAttr attr, int val);

/// <summary>The bonus that floats up over a character's head when the player gains an attribute or affection.</summary>
public sealed class AttrAddEffect : BaseZentiEffect
{
    private const float FadeSeconds = 0.5f;
    private const float StaySeconds = 0.8f;

    private static readonly Vector3 Rise = new(0, 40, 0);

    public Transform content = null!;
    public Image icon = null!;
    public Text addValLabel = null!;

    private UserAttr _attr;
    private SceneObject? _particle;

    public void Init(UserAttr attr, int val)
    {
        _attr = attr;
        addValLabel.Content = KString.Format("+{0}", val);
        // Starts invisible, so that the fade-in has something to do.
        content.SceneObject.SetOpacity(0);
    }

    public override void Play()
    {
        SoundManager.Instance.PlayEffect("UI/dialog_sign_fly");
        icon.Sprite = AssetsUtil.GetUserAttrIcon(_attr);
        // A full run ends 80 units up, two rises of 40, so a reused object must return to zero
        // first.
        content.Box.AnchoredPosition = Vector2.Zero;
        // Takes 0.5 + 0.8 + 0.5 = 1.8 seconds in all.
        content.SceneObject.RunAction(new QXSequence(
            new QXSpawn(new QXFadeIn(FadeSeconds), new QXMoveBy(FadeSeconds, Rise)),
            new QXCallFunc(ShowEffect),
            new QXDelayTime(StaySeconds),
            new QXSpawn(new QXFadeOut(FadeSeconds), new QXMoveBy(FadeSeconds, Rise)),
            new QXCallFunc(Hide)));
    }

    protected internal override void OnDespawn()
    {
        // An early despawn would otherwise leave the sequence running on a pooled object, where
        // its Hide could end the next user's run.
        content.SceneObject.StopAllActions();
        _particle?.Destroy();
        _particle = null;
    }

    private void ShowEffect() => _particle = UIParticleUtil.PlayEffect(
        _attr == UserAttr.Favor ? "dialog_heartadd" : "dialog_attradd", icon.Transform, autoPlay: false);

    private void Hide() => User?.Despawn();
}
