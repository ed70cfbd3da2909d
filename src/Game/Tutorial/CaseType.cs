namespace Kestal.Tutorial;

/// <summary>The list that a lesson belongs to, which also gives the base of its id.</summary>
public enum CaseType
{
    Task = 0,
    Level = 1,
    MatchEnter = 2,
    Dynamic = 3,
}
