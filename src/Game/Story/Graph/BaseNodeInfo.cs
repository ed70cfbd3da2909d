namespace Kestal.Story;

/// <summary>What a graph asset records of every node. A node family with fields of its own adds them in a subclass.</summary>
[Authored]
public class BaseNodeInfo
{
    /// <summary>The colour of a node in the editor, unless it was given another.</summary>
    public static readonly Color DefaultColor = Color.FromBytes(59, 62, 74);

    /// <summary>The record's position in its graph.</summary>
    public int nodeIndex;

    /// <summary>Its place and size in the editor.</summary>
    public Rect rect;

    /// <summary>Chooses the class that runs the record.</summary>
    public ZentiNodeType nodeType;
    public int inCnt;
    public int outCnt;

    /// <summary>Its colour in the editor.</summary>
    public Color bgColor = DefaultColor;

    /// <summary>An authoring check, run when a graph is packed: a record may put its own fields in order here.</summary>
    /// <exception cref="InvalidDataException">The fields contradict each other.</exception>
    public virtual void Validate()
    {
    }

    /// <summary>Makes a new record of a type at a place in the editor. Subclasses then set their own defaults.</summary>
    public virtual void Init(ZentiNodeType type, Rect place)
    {
        nodeType = type;
        rect = place;
    }

    public override string ToString() => KString.Format("node {0} ({1})", nodeIndex, nodeType);
}
