/*
 * Check sorts the numbered level files, finds where the unbroken run from level 1 stops, and then
 * holds each level that loads against the lessons in Introduction.All. For each grade, KindsIn
 * turns the layout into lesson names and TaughtAt turns those into the level that teaches them.
 * LessonSwap picks the swap that a level must open with, if any, and MakesAMatch tries it on the
 * placed pieces without changing the layout. The names in Taught and KindsIn must therefore equal
 * the lessons' names exactly.
 */
using System.Globalization;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>
/// The campaign is one road from level 1: past its end wait only the lessons that it has not reached yet, every level uses
/// only what has been taught by then, and every lesson opens with the swap that it teaches, in both grades.
/// </summary>
internal sealed class RoadRule : ILintRule
{
    public const int LastLevel = 451;

    /// <summary>The first levels teach matches and special pieces, all with this swap.</summary>
    private static readonly (Int2 From, Int2 To) FirstLessonSwap = ((4, 4), (4, 3));

    private const int LastFirstLesson = 9;

    /// <summary>
    /// Types that share a lesson share its name, as Chain and ChainCovered do. A type without an
    /// entry is passed over by KindsIn, so a new piece is held to its lesson only once it is listed
    /// here.
    /// </summary>
    private static readonly Dictionary<ItemType, string> Taught = new()
    {
        [ItemType.Article] = "article",
        [ItemType.Box] = "box",
        [ItemType.Painting] = "painting",
        [ItemType.Tablecloth] = "painting",
        [ItemType.Chain] = "chain",
        [ItemType.ChainCovered] = "chain",
        [ItemType.Ring] = "ring",
        [ItemType.Carpet] = "carpet",
        [ItemType.StepCoin] = "step-coin",
        [ItemType.DiscCase] = "disc-case",
        [ItemType.Book] = "bookrack",
        [ItemType.Knit] = "knit",
        [ItemType.Lamp] = "lamp",
        [ItemType.MusicBox] = "music-box",
        [ItemType.Puzzle] = "puzzle",
        [ItemType.Pot] = "flower-pot",
        [ItemType.Knot] = "knot",
        [ItemType.Palette] = "palette",
        [ItemType.Gluewater] = "glue",
        [ItemType.GluewaterCovered] = "glue",
        [ItemType.ColorBottle] = "colour-bottle",
        [ItemType.GiftBox] = "gift-box",
        [ItemType.Bear] = "gift-box",
        [ItemType.Wrapper] = "wrapper",
        [ItemType.Qin] = "qin",
        [ItemType.MusicNote] = "qin",
        [ItemType.MailBox] = "mail-box",
        [ItemType.Mail] = "mail-box",
        [ItemType.Shoe] = "shoe",
    };

    public IEnumerable<string> Check(LintSubject subject)
    {
        var levels = subject.Sources.Where(file => file.Folder == LevelStep.Folder && file.Path.EndsWith(".json", StringComparison.Ordinal))
            .Select(file => (File: file, Number: int.TryParse(file.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0))
            .Where(level => level.Number > 0).OrderBy(level => level.Number).ToList();
        var numbers = levels.Select(level => level.Number).ToHashSet();
        // The end is the number before the first gap: levels 1, 2, 3 and 5 give a gap at 4 and an
        // end of 3. The range runs one past LastLevel so that a full road still has a gap to find,
        // 452, and ends at 451.
        var end = Enumerable.Range(1, LastLevel + 1).First(number => !numbers.Contains(number)) - 1;
        var lessons = Introduction.All.ToDictionary(lesson => lesson.Level);

        foreach (var (file, number) in levels)
        {
            var place = file.At(1);
            if (number > LastLevel)
                yield return $"{place}: The campaign ends at level {LastLevel}.";
            else if (number > end && !lessons.ContainsKey(number))
                yield return $"{place}: Level {number} lies beyond the end of the road at {end}, and teaches nothing new.";

            // Only the load stands inside the try, because C# allows no yield return in a try that
            // has a catch. A level that fails to load skips the grade checks, but its place on the
            // road has been judged already.
            LevelConfig level;
            try
            {
                level = LevelConfig.Load(file.FullPath);
            }
            catch (InvalidLevelException)
            {
                continue;
            }

            foreach (var (seed, grade) in level.seeds.Select((seed, index) => (seed, (LevelGrade)index)))
            {
                // A kind that no lesson names counts as taught at int.MaxValue, so its use is
                // reported in any level. Distinct keeps it to one message per grade, since KindsIn
                // repeats a kind for each cell that has it.
                foreach (var kind in KindsIn(seed).Where(kind => TaughtAt(kind) > number).Distinct())
                    yield return $"{place}: The {grade} grade uses the {kind}, which level {TaughtAt(kind)} introduces.";

                if (LessonSwap(number, lessons) is { } swap && !MakesAMatch(seed, swap.From, swap.To))
                    yield return $"{place}: The {grade} grade does not open with the swap {swap.From} to {swap.To} that it teaches.";
            }
        }
    }

    private static int TaughtAt(string kind) =>
        Introduction.All.FirstOrDefault(lesson => lesson.Name == kind)?.Level ?? int.MaxValue;

    /// <summary>
    /// A lesson of the level's own wins over the shared first swap, which serves only levels up to
    /// 9. Null means that the level teaches no swap and its opening is not checked.
    /// </summary>
    private static (Int2 From, Int2 To)? LessonSwap(int number, Dictionary<int, Introduction> lessons) =>
        lessons.TryGetValue(number, out var lesson) ? (lesson.From, lesson.To)
        : number <= LastFirstLesson ? FirstLessonSwap
        : null;

    /// <summary>The names of what a layout brings into play, as the lessons name them.</summary>
    private static IEnumerable<string> KindsIn(LevelSeedConfig seed)
    {
        var supplies = LevelContents.Of(seed).ToList();
        foreach (var kind in supplies.Select(supply => Taught.GetValueOrDefault(supply.Type)).OfType<string>())
            yield return kind;

        // A special generator counts as a hat only if it supplies a bomb. The two are joined by
        // text: genId 3 becomes "generator 3", which must equal the Field of a supply from
        // LevelContents.
        var hats = seed.gridConfig.AllCells.Where(cell => !cell.IsHole && cell.genType.Value == GenType.Special)
            .Select(cell => $"generator {cell.genId.Value}");
        if (hats.Any(hat => supplies.Exists(supply => supply.Type == ItemType.Bomb && supply.Field == hat)))
            yield return "hat";

        foreach (var cell in seed.gridConfig.AllCells.Where(cell => !cell.IsHole))
        {
            if (cell.gateway.Value != CellGateway.None)
                yield return "gateway";
            if (cell.wall.Value != 0)
                yield return "wall";
            if (cell.isBookrack.Value)
                yield return "bookrack";
            if (cell.isGiftBox.Value)
                yield return "gift-box";
            if (cell.paletteType.Value != PaletteType.None)
                yield return "palette";
            if (cell.puzzle.Value != CellPuzzle.None)
                yield return "puzzle";
            if (cell.wrapper.type.Value != CellWrapper.None)
                yield return "wrapper";
        }
    }

    /// <summary>Whether the pieces that the layout places make a match once the two have traded places, or set one off.</summary>
    private static bool MakesAMatch(LevelSeedConfig seed, Int2 from, Int2 to)
    {
        var (first, second) = (PieceAt(seed, from), PieceAt(seed, to));
        if (first?.Type == ItemType.Bomb || second?.Type == ItemType.Bomb)
            return true;

        // Only the two traded cells are overlaid; other positions are read from the layout. A
        // traded cell that is empty is stored as null and still found, so it does not fall back to
        // the piece that was there before.
        var swapped = new Dictionary<Int2, (ItemType Type, int SubType)?> { [from] = second, [to] = first };
        (ItemType, int)? At(Int2 pos) => swapped.TryGetValue(pos, out var piece) ? piece : PieceAt(seed, pos);
        return new[] { from, to }.Any(pos => At(pos) is { } piece
            && (Run(pos, (1, 0), piece, At) >= 3 || Run(pos, (0, 1), piece, At) >= 3 || IsInSquare(pos, piece, At)));
    }

    /// <summary>
    /// The position may be any corner of a two-by-two square, so four squares are tried. For (4,
    /// 3), the corner (-1, 0) tests (3, 3), (4, 3), (3, 4) and (4, 4).
    /// </summary>
    private static bool IsInSquare(Int2 pos, (ItemType, int) piece, Func<Int2, (ItemType, int)?> at) =>
        new Int2[] { (0, 0), (-1, 0), (0, -1), (-1, -1) }.Any(corner =>
            new Int2[] { (0, 0), (1, 0), (0, 1), (1, 1) }.All(step => at(pos + corner + step) == piece));

    /// <summary>
    /// Counts the piece itself, then equal neighbours both ways along the step: with equal pieces
    /// at x 3, 4 and 5, starting from 4 gives 1 + 1 + 1 = 3. A null cell never equals a piece,
    /// which stops the count at holes and gaps.
    /// </summary>
    private static int Run(Int2 pos, Int2 step, (ItemType, int) piece, Func<Int2, (ItemType, int)?> at)
    {
        var length = 1;
        for (var next = pos + step; at(next) == piece; next += step)
            length++;
        for (var next = pos - step; at(next) == piece; next -= step)
            length++;
        return length;
    }

    /// <summary>A placed piece; the cells of one sign, which the board fills with one colour, count as one kind.</summary>
    private static (ItemType Type, int SubType)? PieceAt(LevelSeedConfig seed, Int2 pos) =>
        pos == (0, 0) || seed.gridConfig.GetAt(pos) is not { IsHole: false } cell ? null
        : cell.Piece.type.Value != ItemType.None ? (cell.Piece.type.Value, cell.Piece.subType.Value)
        : cell.sign.Value != CellSign.None ? (ItemType.None, (int)cell.sign.Value)
        : null;
}
