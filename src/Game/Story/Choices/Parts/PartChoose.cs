namespace Kestal.Story;

/// <summary>One question of the part quiz: parts of one kind, the right one first, and the one picked.</summary>
public sealed class PartChoose(PartType partType)
{
    /// <summary>The words of the kinds, by kind less one.</summary>
    public static readonly IReadOnlyList<string> PartCatelog = ["k.ui_part_wine", "k.ui_part_cake", "k.ui_part_flower"];

    public readonly List<DataPart> parts = [];

    public PartType partType = partType;

    public int SelectedIndex { get; set; }

    public DataPart? SelectedPart => SelectedIndex >= 0 && SelectedIndex < parts.Count ? parts[SelectedIndex] : null;

    /// <summary>The word of the question's kind in the player's language.</summary>
    public string PartTypeName => PartCatelog.ElementAtOrDefault((int)partType - 1) is { } key ? LangUtil.Get(key) : "";

    public PartChoose AddPart(DataPart part)
    {
        parts.Add(part);
        return this;
    }

    public bool IsSelectedMatched(int seq) => SelectedPart?.seq == seq;
}
