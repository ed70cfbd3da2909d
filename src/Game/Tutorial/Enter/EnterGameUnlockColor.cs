namespace Kestal.Tutorial;

/// <summary>Presents the colour ball on the popup of level 18.</summary>
public sealed class EnterGameUnlockColor : EnterGameUnlock
{
    public override int UnlockLevel => CommonConfig.Unlock_Level_Color;

    protected override MatchBringType Booster => MatchBringType.Color;

    protected override int ToggleIndex => 1;

    protected override string DialogKey => "k.tuto_match_2_1";
}
