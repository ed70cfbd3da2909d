using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The record of a main task, with what it asks of the player. No class runs it: a graph that reaches it ends.</summary>
public sealed class MainTaskInfo : BaseNodeInfo
{
    private const int NewStarCost = 2;
    private const int TasksPerCharacter = 1000;

    public string title = "";
    public int taskId;
    public List<Requirement> attrRequires = [];
    public bool isRequireWeek;
    public int weekRequire;
    public List<string> tickets = [];
    public int starCost;

    /// <summary>The character of the task, from its id.</summary>
    public int NpcType => taskId / TasksPerCharacter;

    public override void Init(ZentiNodeType type, Rect place)
    {
        base.Init(type, place);
        starCost = NewStarCost;
    }
}

/// <summary>A value that an attribute must reach.</summary>
[Authored]
public sealed class Requirement
{
    public UserAttr Attr;
    public int Value;
}
