namespace Kestal.Story;

/// <summary>Takes output 0 when the player meets the task's character in this task, and output 1 otherwise.</summary>
public sealed class FirstAppearNode : BaseNode<FirstAppearNodeInfo>
{
    public const int FirstAppearance = 0;
    public const int Known = 1;

    private int _output;

    public override string NodeName => "人物首次出现";

    public override int OutputIndex => _output;

    public override void OnStart()
    {
        _output = FirstAppearance;
        if (Record.appearType == FirstAppearType.Know)
            _output = TaskContext is { } context && context.IsJustKnow(context.RealNpc(NPCType.NPC1)) ? FirstAppearance : Known;
    }
}
