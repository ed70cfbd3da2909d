/*
 * Carries one scheduled activity between its JSON form and the game, with Serialize writing the
 * same keys that Parse reads so that a saved copy can be loaded again.
 */
using Kestal.Activities;

namespace Kestal.Config;

/// <summary>One activity that the server has scheduled, between two time stamps. Its detail is its kind's own settings.</summary>
public sealed record ActivityItemConfig(
    int id, string type, int begin, int end, int level_limit, string require_ver, KJSONObject? detail)
{
    /// <summary>
    /// The match is case-sensitive, and an unknown name gives None while the original text stays in
    /// type and is saved unchanged.
    /// </summary>
    public ActivityType Type => Enum.TryParse<ActivityType>(type, out var kind) ? kind : ActivityType.None;

    public static ActivityItemConfig Parse(KJSONObject json) => new(
        json.GetInt("id"),
        json.GetString("type"),
        json.GetInt("begin"),
        json.GetInt("end"),
        json.GetInt("level_limit"),
        json.GetString("require_ver"),
        json.Get("detail"));

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("id", id)
        .Set("type", type)
        .Set("begin", begin)
        .Set("end", end)
        .Set("level_limit", level_limit)
        .Set("require_ver", require_ver)
        .Set("detail", detail);
}
