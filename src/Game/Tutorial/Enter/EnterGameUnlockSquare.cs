namespace Kestal.Tutorial;

/// <summary>Presents the double square on the popup of level 24.</summary>
public sealed class EnterGameUnlockSquare : EnterGameUnlock
{
    public override int UnlockLevel => CommonConfig.Unlock_Level_Square;

    protected override MatchBringType Booster => MatchBringType.DoubleSquare;

    protected override int ToggleIndex => 2;

    protected override string DialogKey => "k.tuto_match_3_1";
}
