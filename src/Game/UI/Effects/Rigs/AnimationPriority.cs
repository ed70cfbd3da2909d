namespace Kestal.UI;

/// <summary>Ranks clips by name: a clip cannot interrupt one of a higher rank. Unlisted clips rank 0.</summary>
public sealed class AnimationPriority(Dictionary<string, int>? cache = null)
{
    public int Priority(string name) => cache?.GetValueOrDefault(name) ?? 0;
}
