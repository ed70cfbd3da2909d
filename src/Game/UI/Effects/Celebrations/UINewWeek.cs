/*
 * Show starts the animation and the fireworks, and the end of the animation triggers the callback
 * and destroys the object.
 */
namespace Kestal.UI;

/// <summary>A banner with fireworks that shows once, calls back and goes.</summary>
public sealed class UINewWeek : Component
{
    public Rig graphic = null!;

    private Action? endCB;

    public void Show(Action? endCB)
    {
        this.endCB = endCB;
        graphic.Play("animation");
        // Passing its own Transform keeps the bursts behind the banner among its siblings.
        UIFireworks.ShowOn(Transform.Parent ?? UIManager.Instance.Group[UILayerNames.Default].Transform, behind: Transform);
    }

    protected override void OnCreate() => graphic.Player.Completed += OnComplete;

    private void OnComplete(Playback trackEntry)
    {
        endCB?.Invoke();
        SceneObject.Destroy();
    }
}
