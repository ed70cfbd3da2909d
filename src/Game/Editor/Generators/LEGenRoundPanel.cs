namespace Kestal.LevelEditor;

/// <summary>The pieces that a generator gives when their round countdown runs out.</summary>
public sealed class LEGenRoundPanel : LEGenCondPanel<LEGenRoundItem, RoundCond, GenCondRoundConfig>
{
    protected override KPropertyList<RoundCond>? Entries => _config?.rounds;

    protected override RoundCond NewEntry() => new();
}
