namespace Kestal.Story;

/// <summary>How far a dialog line has been shown.</summary>
public enum ContentDataState
{
    None = 0,
    Ready = 1,
    Complete = 2,
}
