namespace Kestal.Story;

/// <summary>How far a question about a character's taste has come.</summary>
public enum AskByDomainState
{
    Idle = 0,
    AskedTitle = 1,
    Asked = 2,
    Answered = 3,
    Responsed = 4,
}
