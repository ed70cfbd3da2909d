using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The dresses that a weekend task gives, by item id with their counts.</summary>
public sealed class WeekEndDressAwardData(Dictionary<int, int>? awards = null) : ContextData
{
    public readonly Dictionary<int, int> awards = awards ?? [];

    public override ContextDataType DataType => ContextDataType.WeekEndDressAward;
}
