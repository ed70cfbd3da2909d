namespace Kestal.LevelEditor;

/// <summary>The pieces that a generator gives under limits of their own.</summary>
public sealed class LEGenSpecialPanel : LEGenCondPanel<LEGenSpecialItem, SpecialCond, GenCondSpecialConfig>
{
    protected override KPropertyList<SpecialCond>? Entries => _config?.specials;

    protected override SpecialCond NewEntry() => new();
}
