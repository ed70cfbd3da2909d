namespace Kestal.Match;

/// <summary>The clips of an obstacle that has a look for each of its hit points.</summary>
public static class StepClips
{
    public static string Idle(int hp) => KString.Format("idle{0}", hp);

    /// <summary>The step down to this many hit points. A heavier hit shows only its last step.</summary>
    public static string DownTo(int hp, string manner = "state") => KString.Format("{0}_{1}_{2}", manner, hp + 1, hp);
}
