/*
 * Shows or hides the carriage's body in step with its animation. OnAddedToScene picks the
 * materials and hides the body; Open and Close only set the flag and start a clip, and the clip's
 * call to OnFragChanged makes the actual switch. The clip's end then reaches
 * onAnimationCompleteListener, for opening and closing alike.
 */
namespace Kestal.Home;

/// <summary>The horse carriage. Its clips call the three event handlers.</summary>
public sealed class MacheItem : HItem
{
    /// <summary>The one scene that takes the second of each pair of materials.</summary>
    private const int SecondStyleScene = 1002;

    public Animator animator = null!;
    public Material[] planeMats = [];
    public Material[] otherMats = [];

    /// <summary>The flat parts, which always show.</summary>
    public Drawable[] planes = [];

    /// <summary>The body.</summary>
    public Drawable[] mache = [];

    private bool _isDisable;

    public override void OnAddedToScene(BookScene scene)
    {
        base.OnAddedToScene(scene);
        // Indexes both material arrays, so each needs two entries for the scene with the second
        // style and one for others.
        var style = scene.id == SecondStyleScene ? 1 : 0;
        Array.ForEach(planes, part => part.Material = planeMats[style]);
        Array.ForEach(mache, part => part.Material = otherMats[style]);
        DisableFrags(true);
    }

    public override void Open()
    {
        // Set to the state before the switch, so that OnFragChanged flips it to visible whatever
        // it was. Close does the reverse.
        _isDisable = true;
        animator.Play(PageClips.Open);
        SoundManager.Instance.PlayEffect("Scene/s_horsecarriage");
    }

    public override void Close()
    {
        _isDisable = false;
        animator.Play(PageClips.Close);
    }

    /// <summary>
    /// A toggle: a second call within the same clip would undo the first.
    /// </summary>
    public void OnFragChanged() => DisableFrags(!_isDisable);

    public void OnOpenComplete()
    {
        SoundManager.Instance.PlayEffect("UI/HorseCarriage");
        onAnimationCompleteListener?.Invoke();
    }

    public void OnCloseComplete() => onAnimationCompleteListener?.Invoke();

    private void DisableFrags(bool isDisable)
    {
        _isDisable = isDisable;
        Array.ForEach(mache, part => part.SceneObject.SetLayer(isDisable ? Layers.Invisble : Layers.Scene));
    }
}
