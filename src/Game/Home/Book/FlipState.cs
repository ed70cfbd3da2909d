namespace Kestal.Home;

/// <summary>The phases of a flip: the old page folds, the leaf turns, the new page stands up.</summary>
public enum FlipState
{
    None,
    PreFliping,
    InFliping,
    PostFliping,
    Idle,
}
