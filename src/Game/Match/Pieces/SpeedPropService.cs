namespace Kestal.Match;

/// <summary>Where special pieces will be set off. Matches make them already, but none of them fires yet.</summary>
public sealed class SpeedPropService : BaseService
{
    /// <summary>How long the pieces of a match take to merge into a special piece.</summary>
    public const float SpeedPropCreateSecs = 7f / 26;

    /// <summary>The cast that was started, which for now is always none.</summary>
    public GameEntity? TriggerSpeedProp(ItemEntity? first, ItemEntity? second, bool isDead) => null;
}
