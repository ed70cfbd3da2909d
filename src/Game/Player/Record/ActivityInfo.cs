namespace Kestal.Player;

/// <summary>The timed activities that the player takes part in.</summary>
public sealed class ActivityInfo
{
    public readonly List<UserActivity> acts = [];

    public KJSONObject Serialize() => KJSONObject.CreateList(acts.Select(activity => activity.Serialize()));

    public void Deserialize(KJSONObject json)
    {
        acts.Clear();
        acts.AddRange(json.Items.Select(UserActivity.Deserialize));
    }
}
