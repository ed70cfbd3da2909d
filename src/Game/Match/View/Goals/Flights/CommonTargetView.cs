/*
 * Plays the flight of a collected piece on a rig. Init sets the resting pose, Collect queues the
 * steps, and OnPoolClean undoes what the flight changed.
 */
namespace Kestal.Match;

/// <summary>A rig that rises with a flourish, hangs for a moment and darts to its icon.</summary>
public class CommonTargetView : TargetBaseView
{
    public string aniNameInit = "idle";
    public string aniNameFloatUp = "up";
    public Rig stkAnimation = null!;
    public float floatupDuration = 0.5f;
    public float preDelay = 0.15f;
    public float delay = 0.3f;
    public float scaleOnBoard = 0.35f;

    public override void Init(CollectInfo info)
    {
        base.Init(info);
        if (info.type == ItemType.MusicNote)
            stkAnimation.Skin = ViewService.SkinName(info.type, info.subType);
        stkAnimation.Play(aniNameInit);
    }

    /// <summary>
    /// By default 0.15 + 0.5 + 0.3 = 0.95 seconds pass before the dart. The current scale is read
    /// when Collect is called, not when the rise begins.
    /// </summary>
    public override void Collect() => Run(
        new FXDelay(preDelay),
        new Callback(TakeOff),
        FloatUp(floatupDuration, Transform.LocalScale.X),
        new FXDelay(delay),
        new Callback(() => DartHome(scaleOnBoard)));

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        stkAnimation.Player.Clear();
        // TakeOff raised the order, and the next user of this pooled view must not start with it.
        stkAnimation.SortingOrder = 0;
    }

    private void TakeOff()
    {
        stkAnimation.SortingOrder = 1;
        stkAnimation.Play(aniNameFloatUp);
    }
}
