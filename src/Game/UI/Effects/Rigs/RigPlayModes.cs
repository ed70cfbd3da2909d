namespace Kestal.UI;

public enum RigTrack
{
    Default,
    One,
    Two,
}

public enum RigTimes
{
    Once,
    Loop,
}

/// <summary>What becomes of the completion callback of a clip that a new one interrupts.</summary>
public enum InterruptMode
{
    /// <summary>It is still delivered.</summary>
    Callback,
    Ignore,
}
