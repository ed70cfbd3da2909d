namespace Kestal.Activities;

/// <summary>Plays the activities' interface effects, which remove themselves once they are over.</summary>
public static class ActivityEffects
{
    public static SceneObject Burst(string name, Transform at) =>
        AssetsUtil.InstantiatePrefab($"{Shop.PopupDailyReward.EffectsFolder}{name}.prefab", at);
}
