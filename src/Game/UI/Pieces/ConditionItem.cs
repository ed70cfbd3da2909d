namespace Kestal.UI;

/// <summary>The two labels of a row that names a condition and its value.</summary>
public sealed class ConditionItem : Component
{
    public Text title = null!;
    public Text val = null!;
}
