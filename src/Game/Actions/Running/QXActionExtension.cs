namespace Kestal.Actions;

/// <summary>How game code runs and stops actions.</summary>
public static class QXActionExtension
{
    public static ZentiActionManager? GetManager(int catalog) => ZentiActionManagers.Instance.GetByCatalog(catalog);

    public static QXActionState? RunAction(this SceneObject target, QXAction action, int catalog = ActionCatalogs.Common)
    {
        if (GetManager(catalog) is not { } manager)
            return null;

        action.Tag = ActionCatalogs.Tag(catalog, action.Tag);
        return manager.AddAction(action, target, paused: !target.IsAlive);
    }

    public static QXActionState? RunMatchAction(this SceneObject target, QXAction action) =>
        target.RunAction(action, ActionCatalogs.Match);

    /// <summary>Calls back after some seconds, unless the object is destroyed or its actions are stopped first.</summary>
    public static QXActionState? RunAfter(
        this SceneObject target, float seconds, Action callback, int catalog = ActionCatalogs.Common) =>
        target.RunAction(new QXSequence(new QXDelayTime(seconds), new QXCallFunc(callback)), catalog);

    /// <summary>Drops one run where it stands, in whichever catalog it was added to.</summary>
    public static void StopAction(this SceneObject target, QXActionState? actionState) =>
        actionState?.Manager?.RemoveAction(actionState);

    public static void StopAllActions(this SceneObject target) => ZentiActionManagers.Instance.StopAllActions(target);

    public static void StopAllActions(this Component component) => component.SceneObject.StopAllActions();
}
