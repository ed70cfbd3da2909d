namespace Kestal.Match;

/// <summary>The cells of a layout, and what is scattered over them at random.</summary>
public sealed class GridConfig
{
    private const int NewSize = 6;

    /// <summary>The fewest rows or columns that a board has.</summary>
    private const int MinSide = 1;

    public GridConfig(KJSONObject? json = null)
    {
        row = json.Require("row").Field("row", NewSize);
        col = json.Require("col").Field("col", NewSize);
        var flat = json.RequiredList("cells", each => new CellConfig(each));
        if (json is not null && row.Value < MinSide)
            throw new InvalidLevelException(LevelCheckText.Say("k.level_check_rows_too_few", row.Value, MinSide));
        if (json is not null && col.Value < MinSide)
            throw new InvalidLevelException(LevelCheckText.Say("k.level_check_cols_too_few", col.Value, MinSide));
        if (json is not null && flat.Count < (long)row.Value * col.Value)
            throw new InvalidLevelException(LevelCheckText.Say("k.level_check_cells_short", flat.Count, row.Value, col.Value));

        for (var r = 0; r < row.Value; r++)
        {
            cells.Add([]);
            for (var c = 0; c < col.Value; c++)
            {
                var cell = json is null ? new CellConfig() : flat[c + (r * col.Value)];
                (cell.rowIdx.Value, cell.colIdx.Value) = (r, c);
                cells[r].Add(cell);
            }
        }

        rands = json.List("rands", each => new RandConfig(each));
        areaRands = json.List("arearands", each => new AreaRandConfig(each));
        paintingPlans = json.List("paintingplans", each => each?.s);
    }

    public KProperty<int> row { get; }
    public KProperty<int> col { get; }

    /// <summary>Rows from the bottom, each from the left.</summary>
    public KPropertyList<KPropertyList<CellConfig>> cells { get; } = [];

    public KPropertyList<RandConfig> rands { get; }
    public KPropertyList<AreaRandConfig> areaRands { get; }

    /// <summary>Each plan lists the paintings, separated by commas, that are played together.</summary>
    public KPropertyList<string?> paintingPlans { get; }

    /// <summary>Every cell and hole, row by row from the bottom.</summary>
    public IEnumerable<CellConfig> AllCells => cells.SelectMany(each => each);

    /// <summary>The same without the holes.</summary>
    public IEnumerable<CellConfig> Cells => AllCells.Where(cell => !cell.IsHole);

    public CellConfig? GetAt(int r, int c) => r >= 0 && r < row.Value && c >= 0 && c < col.Value ? cells[r][c] : null;

    public CellConfig? GetAt(Int2 pos) => GetAt(pos.y, pos.x);

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Put("row", row)
        .Put("col", col)
        .PutList("cells", AllCells.Select(cell => cell.ToJson()))
        .PutList("rands", rands.Select(rand => rand.ToJson()))
        .PutList("arearands", areaRands.Select(rand => rand.ToJson()).OfType<KJSONObject>())
        .PutList("paintingplans", paintingPlans.OfType<string>());
}

/// <summary>So many pieces of a kind, put on free cells chosen at random.</summary>
public sealed class RandConfig(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None);
    public KProperty<int> subType { get; } = json.Field("sub", -1);
    public KProperty<int> extra { get; } = json.Field("extra", 0);
    public KProperty<int> cnt { get; } = json.Field("cnt", -1);

    public KJSONObject? ToJson() => type.Value == ItemType.None
        ? null
        : KJSONObject.CreateDict().Put("type", type).Put("sub", subType).Put("cnt", cnt)
            .Put("extra", extra, when: extra.Value > 0);
}

/// <summary>So many of the disc cases of an area, chosen at random, hold a disc.</summary>
public sealed class AreaRandConfig(KJSONObject? json = null)
{
    public KProperty<int> area { get; } = json.Field("area", -1);
    public KProperty<int> cnt { get; } = json.Field("cnt", -1);

    public KJSONObject? ToJson() =>
        area.Value == -1 || cnt.Value < 1 ? null : KJSONObject.CreateDict().Put("area", area).Put("cnt", cnt);
}
