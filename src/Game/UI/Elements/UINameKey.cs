namespace Kestal.UI;

/// <summary>Marks an interface element that code looks for.</summary>
public class UIKey : Component;

/// <summary>The name by which <see cref="UILayer.Lookup"/> finds an element.</summary>
public sealed class UINameKey : UIKey
{
    public string uiName = "";
}
