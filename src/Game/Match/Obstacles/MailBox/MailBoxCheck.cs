namespace Kestal.Match;

/// <summary>Finds mail boxes that would never send a letter.</summary>
public static class MailBoxCheck
{
    public static IEnumerable<string> Flaws(LevelData data)
    {
        var hasBoxes = LevelContents.Of(data.seed).Any(supply => supply.Type == ItemType.MailBox);
        if (hasBoxes && !data.level.targets.Any(goal => goal.type.Value == ItemType.Mail))
            yield return LevelCheckText.Say("k.level_check_mail_goal");
    }
}
