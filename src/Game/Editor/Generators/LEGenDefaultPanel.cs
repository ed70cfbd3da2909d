namespace Kestal.LevelEditor;

/// <summary>The limits and weights of the pieces that a generator draws.</summary>
public sealed class LEGenDefaultPanel : LEGenCondPanel<LEGenDefaultItem, DefaultLimit, GenCondDefaultConfig>
{
    protected override KPropertyList<DefaultLimit>? Entries => _config?.limits;

    protected override DefaultLimit NewEntry() => new();
}
