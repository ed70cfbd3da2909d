namespace Kestal.Match;

/// <summary>Finds the move that an idle player is shown.</summary>
public sealed class TipService : BaseService
{
    private HintSearch _search = null!;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _search = new HintSearch(new LiveBoard(_slots, _services.slotService), RandomManager.CreateApart());
    }

    /// <summary>A move, or null when the board has none.</summary>
    public TipData? GetOneTip() => _search.Find();
}
