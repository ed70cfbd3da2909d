namespace Kestal.Story;

/// <summary>
/// Data that the nodes of a running task share, one object per class for the length of the task. A holder is made with
/// no arguments, and <see cref="Init"/> runs once when the task first asks for it.
/// </summary>
public class DataHolder
{
    public virtual ContextDataType ContextDataType => ContextDataType.None;

    public virtual void Init()
    {
    }

    public virtual void DeSerialize(KJSONObject json)
    {
    }

    public virtual KJSONObject? Serialize() => null;

    /// <summary>What would bring back the part of the presentation that the holder knows of, or null.</summary>
    public virtual SnapShot? GetSnapShot() => null;
}
