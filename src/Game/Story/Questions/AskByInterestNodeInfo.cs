namespace Kestal.Story;

/// <summary>The record of a question about a character's taste: who asks, and the domain when the node fixes it itself.</summary>
public sealed class AskByInterestNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The asking character; a placeholder stands for the task's character.</summary>
    public NPCType role;

    /// <summary>Whether <see cref="domainType"/> is asked, rather than the domain chosen before.</summary>
    public bool customDomain;
    public DomainType domainType;

    /// <summary>This and the fields below are kept with the record; the game does not read them.</summary>
    public int correctId;
    public int wrongId;
    public bool haveAward;
    public NPCType awardTarget;
    public UserAttr awardAttr;

    public void Lint(IGraphLint lint) => ChoiceLint.CheckQuestions(lint, role, customDomain ? domainType : null);
}
