namespace Kestal.Match;

/// <summary>How much butterflies favour each kind: one value while the level wants it, another otherwise.</summary>
internal static class TargetPriorities
{
    /// <summary>Kinds of one value are shuffled from this order, so it is part of a recorded play.</summary>
    private static readonly (ItemType Type, int Collect, int Normal)[] BuiltIn =
    [
        (ItemType.Carpet, 100, 0),
        (ItemType.Lamp, 80, 10),
        (ItemType.MusicBox, 80, 0),
        (ItemType.Knit, 80, 10),
        (ItemType.Article, 70, 10),
        (ItemType.Book, 70, 0),
        (ItemType.Gluewater, 70, 10),
        (ItemType.MailBox, 70, 10),
        (ItemType.Mail, 70, 0),
        (ItemType.Puzzle, 70, 0),
        (ItemType.Ring, 70, 0),
        (ItemType.DiscCase, 70, 10),
        (ItemType.Qin, 70, 0),
        (ItemType.MusicNote, 70, 0),
        (ItemType.Pot, 70, 10),
        (ItemType.Tablecloth, 70, 0),
        (ItemType.Bear, 70, 0),
        (ItemType.GiftBox, 70, 0),
        (ItemType.ColorBottle, 50, 50),
        (ItemType.Jelly, 50, 5),
        (ItemType.Box, 70, 10),
        (ItemType.Chain, 0, 10),
        (ItemType.StepCoin, 0, 10),
        (ItemType.Knot, 0, 10),
        (ItemType.ChainCovered, 90, 10),
        (ItemType.GluewaterCovered, 90, 10),
    ];

    /// <summary>The present value of every kind in the table. The level's own values come before the built-in ones.</summary>
    public static OrderedDictionary<ItemType, int> For(LevelInfoConfig level, Func<ItemType, bool> isWanted)
    {
        var values = new OrderedDictionary<ItemType, int>();
        foreach (var (type, collect, normal) in BuiltIn)
        {
            var own = level.priorities.Find(each => each.type.Value == type);
            values.Add(type, isWanted(type) ? own?.collect.Value ?? collect : own?.normal.Value ?? normal);
        }

        return values;
    }
}
