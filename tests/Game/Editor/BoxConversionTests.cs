/*
 * Converts a small folder of levels with LEBoxConversion and checks the files written, the
 * failures returned and the refusal of a destination equal to the source.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class BoxConversionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void BoxesTurnTheirStrengthRoundAndAnUnreadableFileIsSkippedAndNamed()
    {
        TestGame.Boot();
        var (source, destination) = (Path.Combine(_folder.Root, "old"), Path.Combine(_folder.Root, "new"));
        Directory.CreateDirectory(source);
        var level = LEEditorManager.NewLevel();
        // Boxes of strength 1, 2 and 3 side by side, expected back as 3, 2 and 1, so each becomes
        // 4 minus itself.
        foreach (var col in new[] { 1, 2, 3 })
        {
            var piece = level.seeds[0].gridConfig.cells[0][col].Piece;
            (piece.type.Value, piece.subType.Value) = (ItemType.Box, col);
        }
        // The comment line ahead of the JSON has to survive the conversion, as the check on the
        // written text shows.
        File.WriteAllText(Path.Combine(source, "1.json"), "// old\n" + KJSON.Serialize(level.ToJson()));
        File.WriteAllText(Path.Combine(source, "2.json"), "{ not a level");
        // Neither copied nor counted as a failure, unlike 2.json, which is named in the one
        // failure returned.
        File.WriteAllText(Path.Combine(source, "levels.db"), "packed");

        var failures = LEBoxConversion.Convert(source, destination);

        Assert.StartsWith("2.json", Assert.Single(failures));
        Assert.Equal(["1.json"], Directory.GetFiles(destination).Select(Path.GetFileName));
        var converted = LevelConfig.Load(Path.Combine(destination, "1.json")).seeds[0].gridConfig.cells[0];
        Assert.Equal([3, 2, 1], new[] { 1, 2, 3 }.Select(col => converted[col].Piece.subType.Value));
        Assert.StartsWith("// old\n", File.ReadAllText(Path.Combine(destination, "1.json")));
        // The trailing slash spells the same folder differently, and it must still be recognised
        // and refused.
        Assert.Throws<ArgumentException>(() => LEBoxConversion.Convert(source, source + "/"));
    }
}
