namespace Kestal.Story;

/// <summary>What a task can change about a relation.</summary>
public enum UpdateRelationType
{
    None = 0,
    Recognize = 1,
    Visitable = 2,
    GotKey = 3,
}
