namespace Kestal.Match;

/// <summary>The grid, counters and flags that all rules of one level share.</summary>
public sealed class ContextGlobal
{
    public Slots slots { get; private set; } = new(0, 0);

    public GlobalHandlerManager handlerManager { get; } = new();

    /// <summary>Living pieces by item key.</summary>
    public OrderedDictionary<int, int> counters { get; } = [];

    /// <summary>Eliminated pieces by item key.</summary>
    public OrderedDictionary<int, int> eliminate { get; } = [];

    /// <summary>Nothing spawns, falls or settles: flowers, bears or shuffled pieces fly, or the board is being cleared.</summary>
    public bool isFrozen { get; set; }

    /// <summary>Two colour balls or a palette are clearing the board.</summary>
    public bool isSceneClearing { get; set; }

    /// <summary>The booster that doubles butterflies was brought into this play.</summary>
    public bool isSquareBroughtIn { get; set; }

    /// <summary>A tutorial holds the board: no hints are shown and no boosters placed.</summary>
    public bool isTutorial { get; set; }

    public void InitSlot(int col, int row) => slots = new Slots(col, row);
}
