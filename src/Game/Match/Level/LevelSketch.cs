using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestal.Match;

/// <summary>Builds a level from a board drawn as text, top row first, one word to a cell.</summary>
/// <remarks>
/// A word is a piece: <c>R G Y L P B</c> (jellies; L is light blue), <c>?</c> (any colour), <c>S H V X C W</c> (square,
/// horizontal, vertical, bomb, colour ball, power ball), a kind with its sub type (<c>Box2</c>, <c>Ring</c>), <c>_</c> (an empty
/// cell) or <c>.</c> (a hole). More follows after plus signs: <c>Chain1</c>, <c>Tablecloth2</c>, <c>Carpet</c>,
/// <c>Gluewater1</c>, <c>gen1</c>, <c>hat1</c>, <c>in1</c>, <c>out1</c>, <c>exit</c>, <c>sign1</c>, and <c>up</c>, <c>down</c>,
/// <c>left</c>, <c>right</c> for walls; <c>disc</c>, <c>painting1</c>; and <c>rack5</c>, <c>gift2</c> or <c>palette1234</c> on
/// the lower left of four cells. For the rest, change the records of the result.
/// A bottle takes <c>fill9</c> jellies, one unless it says; <c>fill2009</c> also gives it priority 2.
/// A knot's chain and place are <c>area1</c> and <c>at0</c>; <c>puzzle1</c> and <c>wrapper1</c> (for three reds) cover cells,
/// and <c>ask312</c> after the wrapper asks twelve of colour 3 instead.
/// </remarks>
public static partial class LevelSketch
{
    public const string Colors = "RGYLPB";
    private const string Specials = "SHVXCW";

    /// <summary>The number of <c>ask</c> is the colour at this place and the count below it.</summary>
    private const int AskedColor = 100;

    /// <summary>A level whose one goal is out of reach. With refill, the top cell of every column spawns pieces.</summary>
    public static LevelData Parse(string board, int moves = 99, bool refill = true)
    {
        var rows = Words(board);
        var grid = KJSONObject.CreateDict().Set("row", rows.Length).Set("col", rows[0].Length)
            .Set("cells", KJSONObject.CreateList(rows.SelectMany(row => row).Select(_ => KJSONObject.CreateDict())));
        var seed = new LevelSeedConfig(KJSONObject.CreateDict().Set("grids", grid).Set("weights", KJSONObject.CreateList()));
        var cells = seed.gridConfig.AllCells.Where(cell => Fill(cell, rows[cell.Pos.y][cell.Pos.x])).ToList();
        foreach (var top in cells.GroupBy(cell => cell.Pos.x, (_, column) => column.Last()))
        {
            if (refill && top.genId.Value == CellConfig.NoGenerator)
                top.genId.Value = 1;
        }

        foreach (var home in cells.Where(Footprint.IsBase))
        {
            foreach (var pos in Footprint.CellsFrom(home.Pos).Skip(1))
                seed.gridConfig.GetAt(pos)?.ToLinked(home.Pos.y, home.Pos.x);
        }

        var info = new LevelInfoConfig { id = { Value = 1 }, moves = { Value = moves } };
        return new LevelData(info, seed).WithGoals((ItemType.Jelly, (int)ColorType.Pink, 999));
    }

    public static LevelData WithGoals(this LevelData data, params (ItemType Type, int SubType, int Count)[] goals)
    {
        data.level.targets.Clear();
        foreach (var (type, subType, count) in goals)
            data.level.targets.Add(new() { type = { Value = type }, subType = { Value = subType }, count = { Value = count } });
        return data;
    }

    /// <summary>Only these colours, equally likely, fill the board and fall in: "RGY".</summary>
    public static LevelData WithColors(this LevelData data, string colors)
    {
        data.seed.weightConfigs.RemoveAll(weight => !colors.Contains(Colors[weight.subType.Value - 1]));
        return data;
    }

    /// <summary>Replaces the generators by one written as in a level file.</summary>
    public static LevelData WithGenerator(this LevelData data, string json)
    {
        data.seed.genGodConfig.generators[0] = new GeneratorConfig(KJSON.Deserialize(json, omitError: false));
        return data;
    }

    /// <summary>The words of a drawing by row, bottom row first.</summary>
    public static string[][] Words(string board) =>
    [
        .. board.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Reverse(),
    ];

    /// <summary>The word for a piece, as <see cref="Parse"/> reads it.</summary>
    public static string WordFor(ItemType type, int subType) => type switch
    {
        ItemType.None => "_",
        ItemType.Jelly => Colors[subType - 1].ToString(),
        ItemType.Bomb => Specials[subType - 1].ToString(),
        _ => FormattableString.Invariant($"{type}{subType}"),
    };

    /// <summary>The piece that a word names, as a goal names it: <c>R</c>, <c>Box</c> (of strength 1), <c>Box2</c>.</summary>
    /// <exception cref="FormatException">The word names no kind of piece.</exception>
    public static (ItemType Type, int SubType) PieceOf(string word)
    {
        var parts = NameAndNumber().Match(word).Groups;
        var (name, number) = (parts[1].Value, parts[2].Length > 0 ? int.Parse(parts[2].Value, CultureInfo.InvariantCulture) : 1);
        return name switch
        {
            [var letter] when Colors.Contains(letter) && parts[2].Length == 0 => (ItemType.Jelly, Colors.IndexOf(letter) + 1),
            [var letter] when Specials.Contains(letter) && parts[2].Length == 0 => (ItemType.Bomb, Specials.IndexOf(letter) + 1),
            _ when Enum.TryParse<ItemType>(name, out var type) && char.IsUpper(name[0]) => (type, number),
            _ => throw new FormatException($"'{word}' names no piece"),
        };
    }

    private static bool Fill(CellConfig cell, string word)
    {
        foreach (var part in word.Split('+'))
        {
            var parts = NameAndNumber().Match(part).Groups;
            Apply(cell, parts[1].Value, parts[2].Length > 0 ? int.Parse(parts[2].Value, CultureInfo.InvariantCulture) : 1);
        }

        return !cell.IsHole;
    }

    private static void Apply(CellConfig cell, string name, int number)
    {
        switch (name)
        {
            case "?":
                break;
            case "." or "_":
                cell.cellType.Value = name == "." ? CellType.None : CellType.Shaft;
                break;
            case "gen" or "hat":
                (cell.genId.Value, cell.genType.Value) = (number, name == "hat" ? GenType.Special : GenType.Normal);
                break;
            case "in" or "out":
                (cell.gatewayId.Value, cell.gateway.Value) = (number, Enum.Parse<CellGateway>(name, ignoreCase: true));
                break;
            case "up" or "down" or "left" or "right":
                cell.UpdateWall(Enum.Parse<Dir>(name, ignoreCase: true), true);
                break;
            case "exit":
                cell.isExit.Value = true;
                break;
            case "disc":
                (cell.Piece.carryType.Value, cell.Piece.carryCnt.Value) = (CarryType.Disc, number);
                break;
            case "painting":
                cell.painting.Value = (CellPainting)number;
                break;
            case "rack":
                (cell.isBookrack.Value, cell.bookCnt.Value) = (true, number);
                break;
            case "gift":
                (cell.isGiftBox.Value, cell.giftBoxHp.Value) = (true, number);
                break;
            case "palette":
                (cell.paletteType.Value, cell.paletteColor.Value) = (number > 9999 ? PaletteType.C5 : PaletteType.C4, number);
                break;
            case "area":
                cell.Piece.area.Value = number;
                break;
            case "at":
                cell.Piece.lineIndex.Value = number;
                break;
            case "puzzle":
                cell.puzzle.Value = (CellPuzzle)number;
                break;
            case "wrapper":
                cell.wrapper.type.Value = (CellWrapper)number;
                (cell.wrapper.conds[0].type.Value, cell.wrapper.conds[0].cnt.Value) = (ItemType.Jelly, 3);
                break;
            case "ask":
                var wanted = cell.wrapper.conds[0];
                (wanted.type.Value, wanted.subType.Value, wanted.cnt.Value) = (ItemType.Jelly, number / AskedColor, number % AskedColor);
                break;
            case "fill":
                cell.Piece.extra.Value = number.ToString(CultureInfo.InvariantCulture);
                break;
            case "sign":
                cell.sign.Value = (CellSign)number;
                break;
            case [var letter] when Colors.Contains(letter):
                Place(cell, ItemType.Jelly, Colors.IndexOf(letter) + 1);
                break;
            case [var letter] when Specials.Contains(letter):
                Place(cell, ItemType.Bomb, Specials.IndexOf(letter) + 1);
                break;
            default:
                Place(cell, Enum.Parse<ItemType>(name), number);
                break;
        }
    }

    private static void Place(CellConfig cell, ItemType type, int subType)
    {
        var (kind, strength) = type switch
        {
            ItemType.Carpet or ItemType.Tablecloth => (cell.Ground.type, cell.Ground.subType),
            ItemType.Chain => (cell.Cover.type, cell.Cover.subType),
            ItemType.Gluewater => (cell.Piece.attachType, cell.Piece.attachSubType),
            _ => (cell.Piece.type, cell.Piece.subType),
        };
        (kind.Value, strength.Value) = (type, subType);
        if (type == ItemType.ColorBottle && cell.Piece.extra.Value.Length == 0)
            cell.Piece.extra.Value = "1";
    }

    [GeneratedRegex(@"^(\D+)(\d*)$")]
    private static partial Regex NameAndNumber();
}
