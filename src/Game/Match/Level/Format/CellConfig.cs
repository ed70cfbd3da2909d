/*
 * Holds one place of the board as observable fields, read from its JSON record and written back by
 * ToJson. A key that the record lacks falls to the default in its initializer, and ToJson leaves
 * out many values that still equal that default, so the two must agree. GridConfig builds the
 * cells and then sets rowIdx and colIdx, which are not written to the JSON. A place covered by a
 * larger element names that element's base in link, which is kept as text and parsed on each
 * question about it.
 */
using System.Globalization;

namespace Kestal.Match;

/// <summary>One place of a layout: a hole, or a cell with its layers, walls and roles.</summary>
public sealed class CellConfig(KJSONObject? json = null)
{
    public const int NoGenerator = -1;

    /// <summary>The three layers: ground, piece and cover.</summary>
    public KPropertyList<ItemConfig> items { get; } = ReadLayers(json);

    public KProperty<CellType> cellType { get; } = json.Field("type", CellType.Normal);
    public KProperty<int> genId { get; } = json.Field("genId", NoGenerator);
    public KProperty<GenType> genType { get; } = json.Field("gentype", GenType.Normal);
    public KProperty<CellGravity> dgravity { get; } = json.Field("dgravity", CellGravity.Down);
    public KProperty<CellGravity> gravity { get; } = json.Field("gravity", CellGravity.Down);
    public KProperty<bool> isExit { get; } = json.Field("isexit", false);
    public KProperty<CellSign> sign { get; } = json.Field("sign", CellSign.None);
    public KProperty<CellPuzzle> puzzle { get; } = json.Field("puzzle", CellPuzzle.None);
    public KProperty<CellGateway> gateway { get; } = json.Field("gateway", CellGateway.None);
    public KProperty<int> gatewayId { get; } = json.Field("gatewayid", -1);

    /// <summary>"row,col" of the lower left cell of the bookrack, palette or gift box that also covers this one.</summary>
    public KProperty<string> link { get; } = json.Field("link", "");

    public KProperty<bool> isBookrack { get; } = json.Field("isbookrack", false);
    public KProperty<int> bookCnt { get; } = json.Field("bookcnt", -1);
    public KProperty<CellPainting> painting { get; } = json.Field("painting", CellPainting.None);
    public KProperty<PaletteType> paletteType { get; } = json.Field("palettetype", PaletteType.None);
    public KProperty<int> paletteColor { get; } = json.Field("palettecolor", 1234);
    public WrapperConfig wrapper { get; } = json.Record("wrapper", each => new WrapperConfig(each));
    public KProperty<bool> isGiftBox { get; } = json.Field("isgiftbox", false);
    public KProperty<int> giftBoxHp { get; } = json.Field("giftboxhp", 1);
    public KProperty<int> wall { get; } = json.Field("wall", 0);
    public KProperty<int> rowIdx { get; } = new(-1);
    public KProperty<int> colIdx { get; } = new(-1);

    public Int2 Pos => new(colIdx.Value, rowIdx.Value);

    public bool IsHole => cellType.Value == CellType.None;

    /// <summary>
    /// ReadLayers fills the list to at least three entries, so indexes 0 to 2 exist on a fresh
    /// cell.
    /// </summary>
    public ItemConfig Ground => items[0];

    public ItemConfig Piece => items[1];

    public ItemConfig Cover => items[2];

    /// <summary>The digits of <see cref="paletteColor"/>, first digit first.</summary>
    public List<int> PaletteColors => PaletteCheck.ColorsOf(paletteColor.Value);

    /// <summary>The cell that <see cref="link"/> names; null when it is empty or not two numbers.</summary>
    public Int2? LinkedBase =>
        link.Value.Split(',') is [var r, var c]
        && int.TryParse(r, CultureInfo.InvariantCulture, out var y) && int.TryParse(c, CultureInfo.InvariantCulture, out var x)
            ? new Int2(x, y)
            : null;

    public bool HasWall(Dir dir) => (wall.Value & WallBit(dir)) != 0;

    /// <summary>
    /// Changes the bit of one side and keeps the others: with wall 5 (right and down), removing
    /// Right gives 5 &amp; ~1 = 4, down alone.
    /// </summary>
    public void UpdateWall(Dir dir, bool isWalled) =>
        wall.Value = isWalled ? wall.Value | WallBit(dir) : wall.Value & ~WallBit(dir);

    /// <summary>Puts the cell under the element whose base is at that row and column, which leaves it only its ground.</summary>
    public void ToLinked(int r, int c)
    {
        // The row comes first in the text but second in Int2: ToLinked(2, 5) stores "2,5", which
        // LinkedBase reads as Int2(5, 2).
        link.Value = FormattableString.Invariant($"{r},{c}");
        Piece.ToDefault();
        Cover.ToDefault();
    }

    public void UnLinked() => link.Value = "";

    /// <summary>
    /// A link that is empty or cannot be parsed gives null, which equals no position, so the answer
    /// is then false.
    /// </summary>
    public bool IsLinked(int r, int c) => LinkedBase == new Int2(c, r);

    public KJSONObject ToJson()
    {
        var cell = KJSONObject.CreateDict().Put("type", cellType);
        // A hole keeps only its type; other fields set on it are lost on saving and come back as
        // defaults.
        if (IsHole)
            return cell;

        // The generator type is written only together with a generator id.
        cell.PutUnless("dgravity", dgravity, CellGravity.Down)
            .PutUnless("gravity", gravity, CellGravity.Down)
            .PutUnless("sign", sign, CellSign.None)
            .PutUnless("genId", genId, NoGenerator)
            .PutUnless("gentype", genType, GenType.Normal, when: genId.Value != NoGenerator)
            .PutUnless("isexit", isExit, false)
            .PutUnless("puzzle", puzzle, CellPuzzle.None);
        if (wrapper.type.Value != CellWrapper.None)
            cell.Set("wrapper", wrapper.ToJson());
        cell.PutUnless("gateway", gateway, CellGateway.None).PutUnless("gatewayid", gatewayId, -1).PutUnless("link", link, "");
        // A bookrack without a positive count is left out altogether, so it reads back as no
        // bookrack; the gift box below follows the same rule.
        if (isBookrack.Value && bookCnt.Value > 0)
            cell.Put("isbookrack", isBookrack).Put("bookcnt", bookCnt);
        cell.PutUnless("painting", painting, CellPainting.None);
        if (paletteType.Value != PaletteType.None)
            cell.Put("palettetype", paletteType).Put("palettecolor", paletteColor);
        if (isGiftBox.Value && giftBoxHp.Value > 0)
            cell.Put("isgiftbox", isGiftBox).Put("giftboxhp", giftBoxHp);
        // Empty layers go into the list as null instead of being dropped, because ReadLayers tells
        // layers apart by position.
        return cell.PutUnless("wall", wall, 0).PutList("items", items.Select(item => item.ToJson()));
    }

    /// <summary>
    /// The bits add up in wall; any other direction gives 0, so HasWall is false for it and
    /// UpdateWall changes nothing.
    /// </summary>
    private static int WallBit(Dir dir) => dir switch
    {
        Dir.Right => 1,
        Dir.Left => 2,
        Dir.Down => 4,
        Dir.Up => 8,
        _ => 0,
    };

    private static KPropertyList<ItemConfig> ReadLayers(KJSONObject? json)
    {
        // A null entry is read as an empty record, not as a new item, so its subType becomes 1
        // where the padding below gets 0.
        var layers = json.List("items", each => new ItemConfig(each ?? KJSONObject.CreateDict()));
        while (layers.Count < (int)LayerType.Cover)
            layers.Add(new ItemConfig());
        // Position overrides any stored layer: index 0 becomes Ground (1), 1 Item (2) and 2 Cover
        // (3).
        for (var i = 0; i < layers.Count; i++)
            layers[i].layerType.Value = LayerType.Ground + i;
        return layers;
    }
}
