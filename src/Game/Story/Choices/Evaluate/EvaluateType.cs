namespace Kestal.Story;

/// <summary>The earlier step of a task that an evaluation branches on.</summary>
public enum EvaluateType
{
    Dress = 0,
    ChoosePart = 1,
    Knowledge = 2,
    EQ = 3,
}
