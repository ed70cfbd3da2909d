using System.Globalization;

namespace Kestal.Match;

/// <summary>
/// What the level checks say: in the language shown, or in English where no language is loaded, as in the tools that
/// pack, lint and play levels. A hole written "{0:name}" names a kind in the editor's words for it.
/// </summary>
public static class LevelCheckText
{
    /// <summary>The messages in English, as the tools print them; the texts hold the same words and the other languages.</summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        ["k.level_check_cell"] = "({0},{1})",
        ["k.level_check_missing"] = "is missing",
        ["k.level_check_not_list"] = "must be a list",
        ["k.level_check_not_object"] = "must be an object",
        ["k.level_check_null"] = "must not be null",
        ["k.level_check_cells_short"] = "cells: {0} do not fill {1} rows of {2}",
        ["k.level_check_no_seeds"] = "seeds: is empty",
        ["k.level_check_moves"] = "moves: there must be at least one",
        ["k.level_check_moves_many"] = "moves: {0} are more than a level has ({1} at most)",
        ["k.level_check_goals"] = "targets: there must be at least one goal",
        ["k.level_check_goal_many"] = "targets: {0} of {1} are more than a goal asks for ({2} at most)",
        ["k.level_check_no_goal"] = "targets: {0} of {1} is no goal",
        ["k.level_check_goal_twice"] = "targets: {0} is a goal twice",
        ["k.level_check_priority_twice"] = "priorities: {0} is listed twice",
        ["k.level_check_too_large"] = "grids: {0} x {1} is larger than {2} x {3}",
        ["k.level_check_rows_too_few"] = "row: a board has at least {1} row, not {0}",
        ["k.level_check_cols_too_few"] = "col: a board has at least {1} column, not {0}",
        ["k.level_check_folder"] = "is a folder, not a level file",
        ["k.level_check_pipe"] = "is a pipe, not a level file: it is not read, for it might never end",
        ["k.level_check_device"] = "is a device, not a level file: it is not read, for it might never end",
        ["k.level_check_not_file"] = "is not a plain file, so it is no level file",
        ["k.level_check_file_too_large"] = "{0} MB is more than a level file can be ({1} MB)",
        ["k.level_check_list_too_long"] = "{0}: {1} entries in one list are more than a level holds ({2})",
        ["k.level_check_only_holes"] = "cells: there are only holes",
        ["k.level_check_no_generator"] = "genId of cell {0}: there is no generator {1}",
        ["k.level_check_gateway_ends"] = "gatewayid: gateway {0} has two {1} ends",
        ["k.level_check_weights"] = "weights: none may be negative, and one must be above 0",
        ["k.level_check_weight_twice"] = "weights: {0} is listed twice",
        ["k.level_check_generator_twice"] = "generators: the id {0} is used twice",
        ["k.level_check_spawn_twice"] = "generator {0}: {1} is listed twice",
        ["k.level_check_sub_type"] = "{0}: the sub type of {1} is {2}, not {3} to {4}",
        ["k.level_check_no_kind"] = "{0}: there is no kind {1}",
        ["k.level_check_at_items"] = "layers of cell {0}",
        ["k.level_check_at_rands"] = "rands",
        ["k.level_check_at_weights"] = "weights",
        ["k.level_check_at_generator"] = "generator {0}",
        ["k.level_check_no_piece"] = "layers of cell {0}: {1} is no piece",
        ["k.level_check_link_base"] = "link: the cells above and to the right of {0} must all link to it",
        ["k.level_check_link_cell"] = "link of cell {0}: nothing at \"{1}\" reaches this cell",
        ["k.level_check_books"] = "bookcnt of cell {0}: a rack holds 1 to {1} books, not {2}",
        ["k.level_check_gift_box"] = "giftboxhp of cell {0}: a gift box has 1 to {1} hit points, not {2}",
        ["k.level_check_painting_plan"] = "paintingplans: a plan must be numbers with commas between them",
        ["k.level_check_knot_twice"] = "lineindex of cell {0}: chain {1} has two knots at {2}",
        ["k.level_check_knot_loose"] = "{0}: a knot needs a cell of its own and a place in a chain",
        ["k.level_check_puzzle_shape"] = "puzzle: {0} must fill a rectangle",
        ["k.level_check_puzzle_size"] = "puzzle: there is no jigsaw of {0} x {1} for {2}",
        ["k.level_check_under_puzzle"] = "layers of cell {0}: no piece can lie under a puzzle",
        ["k.level_check_wrapper_shape"] = "wrapper: {0} must fill a rectangle",
        ["k.level_check_wrapper_conds"] = "wrapper.conds of cell {0}: there must be one or two, with a count",
        ["k.level_check_wrapper_ask"] = "wrapper.conds of cell {0}: {1} cannot be asked for",
        ["k.level_check_bottle_count"] = "extra of cell {0}: a bottle needs a number of jellies, not \"{1}\"",
        ["k.level_check_palette_colours"] = "palettecolor of cell {0}: {1} must be 1 to {2} different colours of 1 to {3}",
        ["k.level_check_note"] = "{0}: a music note comes only from a qin",
        ["k.level_check_qin_loose"] = "{0}: a qin needs a cell of its own",
        ["k.level_check_qin_sub_type"] = "{0}: the sub type of a qin is 1, not {1}",
        ["k.level_check_no_spawn"] = "cells: none has a genId, so nothing spawns",
        ["k.level_check_gateway_end"] = "gatewayid: gateway {0} has only one end",
        ["k.level_check_no_limit"] = "generator {0}: a limit of {1} is not given, and -1 means never",
        ["k.level_check_too_few"] = "targets: {0} of {1} wanted, at most {2} can be had",
        ["k.level_check_unfed"] = "genid of cell {0}: no piece can fall into it, so once it is emptied it stays empty",
        ["k.level_check_ring_trap"] = "isexit of cell {0}: a ring that falls here stays for good, for nothing below it takes it",
        ["k.level_check_ring_exit"] = "isexit: the rings have no exit",
        ["k.level_check_painting_cover"] = "painting of cell {0}: without a tablecloth it is never uncovered",
        ["k.level_check_painting_shape"] = "painting: {0} must fill a rectangle that is longer than it is wide",
        ["k.level_check_knot_apart"] = "lineindex of cell {0}: it must share a side with the knot before it, at {1}",
        ["k.level_check_puzzle_goal"] = "targets: the puzzles are no goal, so nothing fills them",
        ["k.level_check_puzzle_pieces"] = "generators: none gives puzzle pieces",
        ["k.level_check_mail_goal"] = "targets: the mail boxes have no goal of mail",
        ["k.level_check_bottle_empty"] = "extra of cell {0}: a bottle that needs no jelly never bursts",
        ["k.level_check_carpet"] = "items: no cell starts with carpet, so the carpet never spreads",
    };

    private const string NameFormat = "name";

    private const string OwnKeyPrefix = "k.level_check_";

    private const string EditorKeyPrefix = "k.level_fault_";

    /// <summary>A cell as the language writes a pair of numbers in brackets.</summary>
    private const string CellKey = "k.level_check_cell";

    /// <summary>The editor counts rows and columns from one, as a person does; the file and its checks count from zero.</summary>
    private const int EditorFirstPlace = 1;

    private static readonly KindNames Names = new();

    [ThreadStatic]
    private static bool IsInEditorWords;

    /// <summary>Whether the texts of a language are loaded; before that, and in the tools, the checks speak English.</summary>
    public static bool IsSpoken => LanguageManager.Instance.CurrLangAsset is not null;

    /// <summary>A message, its holes filled in the invariant culture.</summary>
    public static string Say(string key, params ReadOnlySpan<object?> args) =>
        string.Format(Names, IsSpoken ? LangUtil.Get(IsInEditorWords ? EditorKeyOf(key) : key) : English[key], args);

    /// <summary>
    /// The messages of checks, as the level editor shows them: in its own words, which name what it shows rather than the
    /// fields of the file.
    /// </summary>
    public static List<string> InEditorWords(Func<IEnumerable<string>> check)
    {
        IsInEditorWords = true;
        try
        {
            return [.. check()];
        }
        finally
        {
            IsInEditorWords = false;
        }
    }

    /// <summary>A cell as the editor names it, by its row from the bottom and its column, counted from one.</summary>
    public static string CellInEditorWords(Int2 cell) => string.Format(
        Names, IsSpoken ? LangUtil.Get(EditorKeyOf(CellKey)) : English[CellKey], cell.x + EditorFirstPlace, cell.y + EditorFirstPlace);

    /// <summary>The text key of a message in the editor's words.</summary>
    public static string EditorKeyOf(string key) => EditorKeyPrefix + key[OwnKeyPrefix.Length..];

    /// <summary>The editor's words for a kind, as its lists show it: "k.editor_itemtype_box" for a box.</summary>
    public static string NameOf(Enum kind) =>
        IsSpoken && Enum.IsDefined(kind.GetType(), kind) ? LangUtil.Get(KeyOf(kind)) : kind.ToString();

    /// <summary>
    /// The editor's words for a kind with its sub type, as its lists show them, "Box (Phase 2)" or "Piece (Red)": the kind
    /// alone where the sub type is none, and in the file's words, "Box 2", where no language is loaded.
    /// </summary>
    public static string NameOf(ItemType type, int subType)
    {
        if (!IsSpoken)
            return new CheckedPiece(type, subType).ToString();

        return subType == 0 ? NameOf(type) : LangUtil.Format("k.editor_piece_sub", NameOf(type), SubTypeName(type, subType));
    }

    /// <summary>What a kind's sub type means: a colour, a kind of special piece, or else a phase.</summary>
    public static Type? SubTypeNames(ItemType type) => type switch
    {
        ItemType.Jelly or ItemType.ColorBottle or ItemType.Puzzle => typeof(ColorType),
        ItemType.Bomb => typeof(BombType),
        _ => null,
    };

    /// <summary>A sub type in the editor's words; a colour or a special kind that has no name as its number.</summary>
    private static string SubTypeName(ItemType type, int subType) => SubTypeNames(type) is { } names
        ? NameOf((Enum)Enum.ToObject(names, subType))
        : LangUtil.Format("k.editor_phase", subType);

    /// <summary>The text key of a named value: its enumeration and its name, in lower case.</summary>
    public static string KeyOf(Enum value) =>
        $"k.editor_{value.GetType().Name.ToLowerInvariant()}_{value.ToString().ToLowerInvariant()}";

    /// <summary>Formats every hole in the invariant culture, and a kind with "name" by its name.</summary>
    private sealed class KindNames : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            Enum kind when format == NameFormat => NameOf(kind),
            CheckedPiece piece when format == NameFormat => NameOf(piece.Type, piece.SubType),
            Int2 cell when IsInEditorWords => CellInEditorWords(cell),
            Int2 cell => Say(CellKey, cell.x, cell.y),
            IFormattable value => value.ToString(format, CultureInfo.InvariantCulture),
            _ => arg?.ToString() ?? "",
        };
    }
}

/// <summary>A kind of piece with its sub type, which a check names as one: "{0:name}" in the editor's words for both.</summary>
public readonly record struct CheckedPiece(ItemType Type, int SubType)
{
    /// <summary>The piece in the file's words, as the tools print it: "Box 2".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Type} {SubType}");
}
