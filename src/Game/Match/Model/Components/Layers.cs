namespace Kestal.Match;

/// <summary>A chain over a piece, with its starting strength.</summary>
[Game] public sealed partial class Cover(ItemType type, int subType);

/// <summary>A tablecloth under a piece, with its starting strength.</summary>
[Game] public sealed partial class Ground(ItemType type, int subType);

/// <summary>Glue that coats a piece and moves with it.</summary>
[Game] public sealed partial class Gluewater(ItemEntity attachTo);

/// <summary>A rack over two by two cells: its lower left cell and the books it started with.</summary>
[Game] public sealed partial class Bookrack(Int2 pos, int bookCnt);

/// <summary>A box over two by two cells: its lower left cell, its starting hit points and all four cells.</summary>
[Game] public sealed partial class GiftBox(Int2 pos, int baseHp, List<Int2> links);

/// <summary>A palette over two by two cells: its lower left cell and the colours to fill.</summary>
[Game] public sealed partial class Palette(Int2 pos, PaletteType type, List<int> colors);

/// <summary>A painting hidden under tablecloths.</summary>
[Game] public sealed partial class Painting(CellPainting type);

/// <summary>A jigsaw spread over some cells.</summary>
[Game] public sealed partial class Puzzle(CellPuzzle puzzle);

/// <summary>The jigsaw's last place is lit.</summary>
[Game] public sealed class PuzzleCompleted;

/// <summary>A one-shot marker: a puzzle piece was collected at this cell.</summary>
[Game] public sealed partial class PuzzlePieceData(Int2 bornPos);

/// <summary>Paper that seals some cells until its conditions are met.</summary>
[Game] public sealed partial class Wrapper(CellWrapper type);

/// <summary>The carpet as a whole.</summary>
[Game, Unique] public sealed class Carpet;

/// <summary>The knitting as a whole.</summary>
[Game, Unique] public sealed class Knit;
