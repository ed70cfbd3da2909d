namespace Kestal.Actions;

/// <summary>Enables the target's renderer.</summary>
public sealed class QXShow : QXActionInstant
{
    public override QXFiniteTimeAction Reverse() => new QXHide();

    protected override void OnStart(SceneObject target) => target.SetVisible(true);
}

/// <summary>Disables the target's renderer.</summary>
public sealed class QXHide : QXActionInstant
{
    public override QXFiniteTimeAction Reverse() => new QXShow();

    protected override void OnStart(SceneObject target) => target.SetVisible(false);
}

/// <summary>Switches the target's renderer on if it is off, and off if it is on.</summary>
public sealed class QXToggleVisibility : QXActionInstant
{
    protected override void OnStart(SceneObject target) => target.SetVisible(!target.GetVisible());
}
