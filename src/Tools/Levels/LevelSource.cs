using System.Globalization;
using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>
/// A level as its designer writes it: the idea, a few lines, and a picture of the board in the words of
/// <see cref="LevelSketch"/>, top row first. <see cref="LevelFileWriter"/> turns it into the level file.
/// </summary>
/// <remarks>
/// <code>
/// A long table laid for a feast: the cloth is to be cleared from end to end.
/// moves: 20
/// goals: Carpet 40, R 20
/// hard
/// colours: RGYLP
/// easy colours: RGYL
/// b = Box2+Chain1
/// easy b = Box1
/// generator: {"id": 2, "g_special": {...}}
/// board:
///   . ? ? ? .
///   ? b ? b ?
/// </code>
/// Two spaces and a hash begin a remark. A key in the legend stands for its word wherever it appears in the picture; lines that begin with "easy" change the easy
/// grade alone, which otherwise is the normal one. "easy board:" gives the easy grade a picture of its own. Unless a cell says
/// otherwise, the top cell of every column spawns from generator 1, which spawns the level's colours.
/// </remarks>
public sealed class LevelSource
{
    public const string Extension = ".level";

    private const string EasyPrefix = "easy ";
    private const string Indent = "  ";

    /// <summary>What follows this on a line is a remark for the reader.</summary>
    private const string Remark = "  # ";

    private readonly Grade _normal = new();
    private readonly Grade _easy = new();
    private readonly string _place;

    private LevelSource(string place) => _place = place;

    public int Number { get; private set; }

    /// <summary>The one line that says what the level is about.</summary>
    public string Idea { get; private set; } = "";

    public int Moves { get; private set; }

    public bool IsHard { get; private set; }

    public List<(ItemType Type, int SubType, int Count)> Goals { get; } = [];

    /// <summary>The colours of the easy grade, as letters.</summary>
    public string EasyColors => _easy.Colors ?? _normal.Colors ?? LevelSketch.Colors;

    /// <exception cref="ContentException">A line cannot be read, or the board cannot be built.</exception>
    public static LevelSource Read(string path, int number)
    {
        var source = new LevelSource(path) { Number = number };
        var lines = File.ReadAllLines(path);
        for (var index = 0; index < lines.Length; index++)
        {
            try
            {
                index = source.Take(lines, index);
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException or InvalidLevelException)
            {
                throw new SourcePlace(path, index + 1).Error(fault.Message);
            }
        }

        return source.Idea.Length == 0 ? throw new SourcePlace(path, 1).Error("The first line says the idea of the level.")
            : source._normal.Board.Count == 0 ? throw new SourcePlace(path, 1).Error("There is no board: picture.")
            : source;
    }

    /// <summary>The level file that the source makes, one layout for each grade.</summary>
    /// <exception cref="ContentException">A grade cannot be built.</exception>
    public LevelConfig ToLevel()
    {
        var info = new LevelInfoConfig { id = { Value = Number }, moves = { Value = Moves } };
        if (IsHard)
            info.mode.Value = LevelMode.Hard;
        foreach (var (type, subType, count) in Goals)
            info.targets.Add(new() { type = { Value = type }, subType = { Value = subType }, count = { Value = count } });

        var seeds = new[] { Build(_normal, null), Build(_easy, _normal) };
        // The goal shows a palette's dots: those of the first on the board.
        if (new LevelSeedConfig(seeds[0]).gridConfig.Cells.FirstOrDefault(cell => cell.paletteType.Value != PaletteType.None) is { } palette)
        {
            foreach (var goal in info.targets.Where(goal => goal.type.Value == ItemType.Palette))
                goal.other.Value = palette.paletteColor.Value.ToString(CultureInfo.InvariantCulture);
        }
        var json = KJSONObject.CreateDict().Set("info", info.ToJson()).Set("seeds", KJSONObject.CreateList(seeds));
        return new LevelConfig(json);
    }

    private KJSONObject Build(Grade grade, Grade? normal)
    {
        var board = grade.Board.Count > 0 ? grade.Board : normal!.Board;
        var legend = new Dictionary<string, string>(normal?.Legend ?? [], StringComparer.Ordinal);
        foreach (var (key, word) in grade.Legend)
            legend[key] = word;

        var picture = string.Join('\n', board.Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => legend.GetValueOrDefault(word, word)))));
        try
        {
            var data = LevelSketch.Parse(picture, Moves).WithColors(grade.Colors ?? normal?.Colors ?? LevelSketch.Colors);
            foreach (var generator in (normal?.Generators ?? []).Concat(grade.Generators))
                Replace(data.seed.genGodConfig.generators, new GeneratorConfig(KJSON.Deserialize(generator, omitError: false)));
            data.seed.id.Value = Number;
            return data.seed.ToJson();
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or InvalidLevelException)
        {
            throw new SourcePlace(_place, 1).Error($"{(normal is null ? "board" : "easy board")}: {fault.Message}");
        }
    }

    private static void Replace(KPropertyList<GeneratorConfig> generators, GeneratorConfig generator)
    {
        var index = generators.FindIndex(each => each.id.Value == generator.id.Value);
        if (index < 0)
            generators.Add(generator);
        else
            generators[index] = generator;
    }

    /// <returns>The index of the last line taken.</returns>
    private int Take(string[] lines, int index)
    {
        var line = lines[index].Split(Remark, 2)[0].TrimEnd();
        if (line.Trim().Length == 0)
            return index;
        if (Idea.Length == 0)
        {
            Idea = line.Trim();
            return index;
        }

        var (grade, text) = line.StartsWith(EasyPrefix, StringComparison.Ordinal) ? (_easy, line[EasyPrefix.Length..]) : (_normal, line);
        if (text.Trim() == "board:")
            return TakeBoard(lines, index, grade.Board);
        if (text == "hard" && grade == _normal)
        {
            IsHard = true;
            return index;
        }

        if (text.Split(" = ", 2) is [var key, var word] && !key.Contains(':', StringComparison.Ordinal))
        {
            grade.Legend[key.Trim()] = word.Trim();
            return index;
        }

        var (name, value) = text.Split(':', 2) is [var first, var rest] ? (first.Trim(), rest.Trim())
            : throw new FormatException($"'{line}' is no 'name: value', legend 'key = word' or board line.");
        switch (name)
        {
            case "moves" when grade == _normal:
                Moves = int.Parse(value, CultureInfo.InvariantCulture);
                break;
            case "goals" when grade == _normal:
                Goals.AddRange(value.Split(',', StringSplitOptions.TrimEntries).Select(Goal));
                break;
            case "colours":
                grade.Colors = value.Replace(" ", "", StringComparison.Ordinal);
                break;
            case "generator":
                grade.Generators.Add(value);
                break;
            default:
                throw new FormatException($"'{name}' is nothing that {(grade == _easy ? "the easy grade" : "a level")} can say.");
        }

        return index;
    }

    private static int TakeBoard(string[] lines, int index, List<string> board)
    {
        for (; index + 1 < lines.Length && lines[index + 1].StartsWith(Indent, StringComparison.Ordinal); index++)
            board.Add(lines[index + 1].Trim());
        return index;
    }

    private static (ItemType, int, int) Goal(string goal)
    {
        if (goal.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var word, var count])
            throw new FormatException($"'{goal}' is no goal such as 'R 20'.");

        var (type, subType) = LevelSketch.PieceOf(word);
        return (type, subType, int.Parse(count, CultureInfo.InvariantCulture));
    }

    /// <summary>What one grade says for itself.</summary>
    private sealed class Grade
    {
        public string? Colors { get; set; }

        public Dictionary<string, string> Legend { get; } = new(StringComparer.Ordinal);

        public List<string> Board { get; } = [];

        public List<string> Generators { get; } = [];
    }
}
