namespace Kestal.Story;

/// <summary>What an interrupted node keeps so that it can go on. Each node that can be resumed has a subclass.</summary>
public class NodeResumData
{
    public virtual ZentiNodeType Type => ZentiNodeType.None;

    public virtual void Parse(KJSONObject json)
    {
    }

    public virtual KJSONObject? ToJson() => null;
}
