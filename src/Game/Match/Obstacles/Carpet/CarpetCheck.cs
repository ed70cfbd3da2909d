namespace Kestal.Match;

/// <summary>Finds a carpet goal that has no carpet to grow from.</summary>
public static class CarpetCheck
{
    public static IEnumerable<string> Flaws(LevelData data)
    {
        var isWanted = data.level.targets.Any(goal => goal.type.Value == ItemType.Carpet);
        if (isWanted && !LevelContents.Of(data.seed).Any(supply => supply is { Type: ItemType.Carpet, IsPlaced: true }))
            yield return LevelCheckText.Say("k.level_check_carpet");
    }
}
