namespace Kestal.Actions;

/// <summary>How game code runs and stops scripted effects.</summary>
public static class ActionHelperExtend
{
    public static void RunFXAction(this SceneObject target, FXAction action) => ActionHelper.Instance.AddAction(target, action);

    public static void StopAllFXActions(this SceneObject target) => ActionHelper.Instance.RemoveAllActionFromTarget(target);
}
