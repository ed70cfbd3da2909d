namespace Kestal.UI;

/// <summary>An interface action that moves its owner along a named curve of the scene.</summary>
public abstract class UICurveAction : UIEventAction
{
    private AnimCurveInfo? _flight;

    public string templateName { get; set; } = "";

    public float duration { get; set; }

    public override void StopAction()
    {
        base.StopAction();
        DropFlight();
    }

    /// <summary>
    /// Flies the owner by a distance and answers how long that takes. Without the curve it jumps there and finishes.
    /// </summary>
    protected float Fly(Vector3 distance, bool immediately = false)
    {
        DropFlight();
        if (!immediately && duration > 0)
        {
            if (AnimCurveManager.Current?.GetTemplate(templateName) is { } curve)
            {
                _flight = new AnimCurveInfo(Owner, distance, Vector3.Zero, duration) { endCallBack = _ => FinishAction() };
                curve.AddInfo(_flight);
                return duration;
            }

            Log.Error($"[{GetType().Name}] there is no curve [{templateName}]");
        }

        Owner.Transform.LocalPosition += distance;
        FinishAction();
        return 0;
    }

    protected float FlyToAnchored(Vector2 position, bool immediately = false) =>
        Fly((position - Owner.Transform.Box.AnchoredPosition).WithZ(), immediately);

    private void DropFlight() => _flight?.curveObj = null;
}
