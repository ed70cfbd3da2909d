namespace Kestal.Analytics;

/// <summary>An analytics event: its name, and its fields in the order they are sent.</summary>
public sealed class BiEventModel(string name)
{
    public string Name => name;

    public KJSONObject Json { get; } = KJSONObject.CreateDict();

    public object? this[string field]
    {
        set => Json.Set(field, value);
    }
}
