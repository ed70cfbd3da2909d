namespace Kestal.Home;

/// <summary>What a page leaves out of its picture.</summary>
[Flags]
public enum PageHideFlags
{
    None = 0,
    Fragments = 2,
    UpperFragments = 4,

    /// <summary>Set from the start of a flip to the end of its turn.</summary>
    Turning = 8,
}
