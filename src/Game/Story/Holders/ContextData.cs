namespace Kestal.Story;

/// <summary>A record that a holder keeps in a list, such as one award or one relation change.</summary>
public abstract class ContextData
{
    public virtual ContextDataType DataType => ContextDataType.None;
}
