namespace Kestal.UI;

/// <summary>Moves a widget's main part to an anchored position.</summary>
public sealed class UIWidgetLerpAction : UICurveAction
{
    public Vector2 targetPos { get; set; }

    protected override float OnStart(bool immediately) => FlyToAnchored(targetPos, immediately);
}
