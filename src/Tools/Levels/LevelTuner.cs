/*
 * Sets each level's moves from plays by the automatic player, then checks the easy grade against
 * the normal one and prints a table. Tune plays the normal grade once, and Tuned turns those plays
 * into a Level holding the chosen moves, which SetMoves writes to disk. The easy grade is then
 * played in rounds, since DropEasyColor may change a source between them. Sources are edited as
 * text and made into level files again before the next play, because the plays are loaded from the
 * level files. A Level's Note stays empty as long as nothing is wrong with it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kestal.DevTools;
using Kestal.Match;
using static System.FormattableString;

namespace Kestal.Tools;

/// <summary>
/// Gives levels the moves that put them in their band, and takes a colour out of an easy grade that is won less often than
/// the normal one. The automatic player plays on past the moves, so one run tells how often each number of moves would win.
/// </summary>
public sealed partial class LevelTuner(string folder, int plays, int firstSeed, int jobs)
{
    /// <summary>Fewer colours than this make an easy grade that plays itself.</summary>
    private const int FewestColors = 3;

    /// <summary>How often an easy grade may lose a colour in one run.</summary>
    private const int EasyRounds = 2;

    /// <summary>
    /// The column widths match the format in Row, so change both together.
    /// </summary>
    private const string Header = "level        band    moves  normal  easy  colours  note";

    /// <summary>The folder above the level files, where the sources are made into them.</summary>
    private string ContentFolder => Path.GetFullPath(Path.Combine(folder, ".."));

    /// <returns>Whether every level could be tuned.</returns>
    public bool Tune(string list)
    {
        // Brings the level files up to date first, so that the plays do not measure an older state
        // of a source.
        LevelSources.WriteAll(ContentFolder);
        var levels = AITestCaseConfig.ParseList(list, folder);
        var normal = Play(list, LevelGrade.Normal);
        // ToList tunes the levels here and now: their new moves must be on disk before the easy
        // plays, and the rounds below store results in these same Level objects.
        var tuned = levels.Select(level => Tuned(level, normal.FindAll(play => play.Plan.Name == level.Name))).ToList();

        // Rounds 0 and 1 may take out a colour, while round 2 only plays again, so the reported
        // easy shares belong to the sources as last written. A round that takes nothing ends the
        // loop, as the files are unchanged.
        for (var round = 0; round <= EasyRounds; round++)
        {
            var easy = Play(string.Join(',', tuned.Select(level => level.Number)), LevelGrade.Easy);
            foreach (var level in tuned)
                level.Easy = Share(easy.FindAll(play => play.Plan.Number == level.Number), level.Moves);

            if (!tuned.FindAll(level => level.IsEasyShort && round < EasyRounds).Select(level => level.DropEasyColor()).Contains(true))
                break;
            LevelSources.WriteAll(ContentFolder);
        }

        Console.WriteLine(Header);
        foreach (var level in tuned)
            Console.WriteLine(level.Row());
        // Must follow the rows, because Row adds the notes about the easy grade and the band.
        return tuned.TrueForAll(level => level.Note.Length == 0);
    }

    private Level Tuned(AITestCaseConfig test, List<FinishedPlay> played)
    {
        var data = test.Load(LevelGrade.Normal);
        var number = data.level.id.Value;
        var band = WinBand.Of(number, data.level.mode.Value == LevelMode.Hard);
        var wins = played.Where(play => play.IsWon).Select(play => play.Result.MovesUsed).Order().ToList();
        // The wins are sorted by moves used, so the entry at needed - 1 is the fewest moves that
        // win often enough. With 50 plays and a band of 45-90, the aim is 67, 33.5 rounds up to
        // 34, and the 34th lowest count gives a share of at least 68%.
        var needed = (int)Math.Ceiling(band.Aim * played.Count / 100.0);
        var level = new Level(number, test.File, band, ContentFolder) { Moves = data.level.moves.Value };
        // Too few wins at any length leave the level with the moves it was loaded with, and the
        // note keeps its easy grade from being changed.
        if (needed > wins.Count)
            level.Note = $"won {wins.Count} of {played.Count} with any moves: the board is too hard";
        else
            level.Moves = wins[Math.Max(needed, 1) - 1];

        level.Normal = Share(played, level.Moves);
        level.SetMoves();
        return level;
    }

    /// <summary>
    /// The percentage of plays won within the given moves; wins that took longer count as losses,
    /// and no plays give 0.
    /// </summary>
    private static double Share(List<FinishedPlay> played, int moves) =>
        played.Count == 0 ? 0 : 100.0 * played.Count(play => play.IsWon && play.Result.MovesUsed <= moves) / played.Count;

    private List<FinishedPlay> Play(string list, LevelGrade grade)
    {
        var levels = AITestCaseConfig.ParseList(list, folder);
        var plan = PlannedPlay.Plan(levels, grade, plays, firstSeed);
        var results = new AITestCase(new HeadlessHost(), "tune");
        // These arguments must describe the same levels, plays, seed and grade as the plan above.
        string[] arguments = ["autoplay", "--levels", list, "--plays", Text(plays), "--seed", Text(firstSeed), "--folder", folder,
            "--jobs", Text(jobs), .. grade == LevelGrade.Easy ? ["--easy"] : Array.Empty<string>()];
        return new PlayRun(plan, results).Run(jobs, worker => [.. arguments, "--worker", Text(worker)]);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^moves: *\d+", RegexOptions.Multiline)]
    private static partial Regex SourceMoves();

    /// <summary>
    /// The lookbehind keeps the key out of the match, so that only the digits are replaced.
    /// </summary>
    [GeneratedRegex(@"(?<=""moves"": *)\d+")]
    private static partial Regex FileMoves();

    /// <summary>
    /// Takes the line break along with the line, so that removing it leaves no blank line.
    /// </summary>
    [GeneratedRegex(@"^easy colours:.*$\n?", RegexOptions.Multiline)]
    private static partial Regex EasyColors();

    /// <summary>One level as it is being tuned, and where it is written.</summary>
    private sealed class Level(int number, string file, WinBand band, string contentFolder)
    {
        public int Number => number;

        public int Moves { get; set; }

        public double Normal { get; set; }

        public double Easy { get; set; }

        public string Note { get; set; } = "";

        private string? EasyColorsNow { get; set; }

        /// <summary>
        /// The easy grade must reach both the band's lower end and the normal share: at 45-90 with
        /// 68% on normal, 60% on easy is still short.
        /// </summary>
        public bool IsEasyShort => Note.Length == 0 && Easy < Math.Max(band.Low, Normal);

        private string SourcePath => Path.Combine(Path.GetDirectoryName(file)!, LevelSources.Folder,
            Path.GetFileNameWithoutExtension(file) + LevelSource.Extension);

        /// <summary>
        /// A level with a source is changed there, since an edit to its level file would be
        /// overwritten when the source is next made. Without a source, the level file itself is
        /// edited.
        /// </summary>
        public void SetMoves()
        {
            if (File.Exists(SourcePath))
            {
                File.WriteAllText(SourcePath, SourceMoves().Replace(File.ReadAllText(SourcePath), Invariant($"moves: {Moves}"), 1));
                LevelSources.WriteAll(contentFolder);
            }
            else
            {
                File.WriteAllText(file, FileMoves().Replace(File.ReadAllText(file), Text(Moves), 1));
            }
        }

        /// <summary>Takes out of the easy grade the last of its colours that no goal and no palette asks for.</summary>
        /// <returns>Whether there was one to take.</returns>
        public bool DropEasyColor()
        {
            if (!File.Exists(SourcePath))
                return false;

            var source = LevelSource.Read(SourcePath, number);
            var palettes = source.ToLevel().AtGrade(LevelGrade.Easy).seed.gridConfig.Cells
                .Where(cell => cell.paletteType.Value != PaletteType.None).SelectMany(cell => cell.PaletteColors);
            // Colours are numbered from 1 here, hence the - 1 when looking up their letters.
            var wanted = source.Goals.Where(goal => goal.Type == ItemType.Jelly).Select(goal => goal.SubType).Concat(palettes)
                .Select(color => LevelSketch.Colors[color - 1]);
            var colors = source.EasyColors;
            // Searches from the end: of ABCD with D wanted, C is taken and ABD stays. A grade
            // already down to three colours is left alone.
            var spare = colors.Reverse().Where(color => !wanted.Contains(color)).Take(1).ToList();
            if (colors.Length <= FewestColors || spare.Count == 0)
                return false;

            EasyColorsNow = colors.Replace(spare[0].ToString(), "", StringComparison.Ordinal);
            var text = EasyColors().Replace(File.ReadAllText(SourcePath), "");
            // The old colour line is gone by now, so the new one goes in right after the moves
            // without leaving two.
            File.WriteAllText(SourcePath, SourceMoves().Replace(text, match => $"{match.Value}\neasy colours: {EasyColorsNow}", 1));
            return true;
        }

        public string Row()
        {
            // This note comes first and hides the one about the band, as a row shows a single
            // note.
            if (IsEasyShort)
                Note = "the easy grade is won less often than the normal one";
            if (!band.Holds(Normal) && Note.Length == 0)
                Note = "out of its band";
            var colors = EasyColorsNow ?? "";
            return Invariant(
                $"{$"LEVEL-{number}",-12} {$"{band.Low}-{band.High}%",-7}{Moves,6}{Normal,7:0}%{Easy,5:0}%  {colors,-7}  {Note}");
        }
    }
}
