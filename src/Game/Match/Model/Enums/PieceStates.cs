namespace Kestal.Match;

/// <summary>How far a piece is through a gateway.</summary>
public enum GatewayState { None, Prepared, In, Out, End }

/// <summary>Whether a piece plays its death or goes at once.</summary>
public enum DeadType { None, Normal, Immediate }

/// <summary>A pot first plays its trigger, then creates its flowers.</summary>
public enum FlowerCreateState { Preparing, Creating }

/// <summary>The round of a qin: wake, take a hit, clear the cell above, send a note into it.</summary>
public enum QinState
{
    None,
    Lock,
    Activing,
    Actived,
    Targeting,
    TargetWaiting,
    Targeted,
    Attacking,
    PrepareEmit,
    Emiting,
    Emited,
}

/// <summary>The round of a note: claim the cell above and swap into it, or leave at the top.</summary>
public enum MusicNoteState { None, Borning, UnKnown, Idle, Targeting, Targeted, Swaping, Swaped, Away }
