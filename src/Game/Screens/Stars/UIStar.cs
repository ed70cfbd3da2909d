/*
 * Flies a star to a point in its parent's space, hides its icon, plays a burst and, one second
 * later, calls back and destroys the star.
 */
namespace Kestal.Screens;

/// <summary>A star that flies from the counter to what it pays for, and bursts there.</summary>
public sealed class UIStar : BaseUI
{
    public const string TemplateName = "star.prefab";

    private const float BurstSeconds = 1;

    public Image icon = null!;

    private int _cost;
    private Action? _callback;

    public int Cost => _cost;

    public void FlyTo(int cost, Vector3 destination, float scale, float duration, string curve, Action? completed)
    {
        SoundManager.Instance.PlayEffect("UI/task_pen_fly");
        (_callback, _cost) = (completed, cost);
        var delta = destination - Transform.LocalPosition;
        // Move and scale are passed as differences: a scale of 0.5 becomes -0.5, counted from 1.
        SceneObject.RunAction(new QXSequence(
            new QXCurveTo(duration, new QXCurveInfo(delta, new Vector3(scale - 1)), curve),
            new QXCallFunc(ShowCost)));
    }

    public void Suicide() => SceneObject.Destroy();

    private void ShowCost()
    {
        icon.SceneObject.SetActive(false);
        UIParticleUtil.PlayEffect("action_down", Transform);
        // Only the icon was hidden, so the star lives on until the callback has returned.
        SceneObject.RunAfter(BurstSeconds, () =>
        {
            _callback?.Invoke();
            Suicide();
        });
    }
}
