namespace Kestal.Tutorial;

/// <summary>
/// Presents the striped bomb on the popup of level 10. It is recorded only once the player is past that level, so a
/// restart before then gives the lesson again, though not the gift.
/// </summary>
public sealed class EnterGameUnlockBomb_Hor : EnterGameUnlock
{
    public override int UnlockLevel => CommonConfig.Unlock_Level_Bomb_Hor;

    protected override MatchBringType Booster => MatchBringType.Bomb_Hor;

    protected override int ToggleIndex => 0;

    protected override string DialogKey => "k.tuto_match_1_1";

    protected override bool IsCompletedWhenShown => false;
}
