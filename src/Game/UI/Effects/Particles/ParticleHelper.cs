namespace Kestal.UI;

/// <summary>Finds by key the effect configs that a board view carries in its template.</summary>
public sealed class ParticleHelper
{
    private Dictionary<string, EffectConfig>? cache;

    public EffectConfig? this[string key] => cache?.GetValueOrDefault(key);

    /// <summary>Only the first list counts. Its keys must be unique.</summary>
    public void Init(IEnumerable<EffectConfig>? configs) => cache ??= configs?.ToDictionary(config => config.key);
}
