namespace Kestal.DevTools;

/// <summary>Says whether a move serves one aim of the level. It sees the board as the move's swap would leave it.</summary>
public abstract class RuleBase
{
    private Goal? _goal;

    public RuleType Type { get; private set; }

    /// <summary>A rule that has retired is not asked again.</summary>
    public bool IsEnable { get; private set; } = true;

    protected Contexts Contexts { get; private set; } = null!;

    protected SlotService Cells => Contexts.Services.slotService;

    /// <param name="contexts">The running match.</param>
    /// <param name="type">The rule's name in the log.</param>
    /// <param name="retiresWith">The goal without which the rule has nothing more to do.</param>
    public void Init(Contexts contexts, RuleType type, Goal? retiresWith) =>
        (Contexts, Type, _goal) = (contexts, type, retiresWith);

    public abstract bool Apply(AIInput move);

    /// <summary>Signs a move that the rule has chosen. With its goal reached, that is its last choice.</summary>
    public AIInput Select(AIInput move)
    {
        if (_goal is { } goal && !Contexts.Services.collectService.IsCollectable(goal.Type, goal.SubType))
            Disable();
        return move with { Rule = Type };
    }

    public override string ToString() => Type.ToString();

    protected void Disable() => IsEnable = false;

    protected BombType BombAt(Int2 pos) => Cells.Items.BombOf(Cells.GetSlotAt(pos)?.Piece);
}
