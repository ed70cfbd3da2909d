namespace Kestal.Match;

/// <summary>Short ways to the board's effect templates.</summary>
public static class MatchEffects
{
    public static EffectConfig Named(string name) => new(Prefix.Match_Effect, name);

    /// <summary>Runs an effect at a point of the world, for some seconds or else until it is stopped.</summary>
    public static EffectState RunAt(string name, Vector3 position, float seconds = 0) =>
        EffectManager.Instance.RunEffect(Named(name).DontFollow(position).Duration(seconds));
}
