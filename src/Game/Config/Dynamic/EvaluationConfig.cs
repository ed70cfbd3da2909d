namespace Kestal.Config;

/// <summary>When the player may be asked to rate the game. The waiting times are in hours.</summary>
public sealed record EvaluationConfig(int level, int cd, int refuse_cd, int interval, string email)
{
    /// <summary>What holds until a configuration has been received.</summary>
    public static EvaluationConfig BuiltIn => new(level: 20, cd: 23, refuse_cd: 168, interval: 300, Env.Settings.SupportEmail);

    public static EvaluationConfig Parse(KJSONObject json) =>
        new(json.GetInt("level"), json.GetInt("cd"), json.GetInt("refuse_cd"), json.GetInt("interval"), json.GetString("email"));

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("level", level)
        .Set("cd", cd)
        .Set("refuse_cd", refuse_cd)
        .Set("interval", interval)
        .Set("email", email);
}
