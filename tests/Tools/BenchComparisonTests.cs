/*
 * Checks two parts of the bench comparison: how ReferenceBuild.Find reaches the tools' dll from a
 * given path, and how BenchFigures boils repeated runs down to one figure a name, for this build
 * and for the reference.
 */
namespace Kestal.Tests.Tools;

public sealed class BenchComparisonTests
{
    private const string Dll = "artifacts/bin/Tools/release/Kestal.Tools.dll";

    /// <summary>
    /// Each case is a folder on the way to the dll or the dll itself, and must end at the same
    /// file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("artifacts")]
    [InlineData("artifacts/bin")]
    [InlineData("artifacts/bin/Tools")]
    [InlineData("artifacts/bin/Tools/release")]
    [InlineData(Dll)]
    public void AReferenceBuildIsFoundFromItsCheckoutItsArtifactsOrItsDll(string given)
    {
        using var checkout = new TempFolder();
        var dll = checkout.Write(Dll, "");

        Assert.Equal(dll, ReferenceBuild.Find(checkout[given]).ToolsDll);
    }

    [Theory]
    [InlineData("artifacts/bin/Game/release")]
    [InlineData("artifacts/bin/Game/release/Kestal.Game.dll")]
    [InlineData("nowhere")]
    public void APlaceWithoutBuiltToolsIsRefused(string given)
    {
        using var checkout = new TempFolder();
        checkout.Write("artifacts/bin/Game/release/Kestal.Game.dll", "");

        Assert.Throws<ArgumentException>(() => ReferenceBuild.Find(checkout[given]));
    }

    /// <summary>
    /// The medians of board_p99_ms are 23 and 11, and the ratio is taken between them, 23 / 11 =
    /// 2.091 to three places; the median of the ratios of the runs, 2, 2 and 2.091, would be 2.
    /// </summary>
    [Fact]
    public void EachFigureIsTheMedianOfItsRunsBesideTheReferencesAndTheirRatio()
    {
        var figures = new BenchFigures();
        foreach (var (ours, theirs) in new[] { (20.0, 10.0), (26.0, 13.0), (23.0, 11.0) })
        {
            figures.Add(new() { ["board_p99_ms"] = ours, ["rss_mb"] = 300, ["zero_mb"] = 1 }, ofReference: false);
            figures.Add(new() { ["board_p99_ms"] = theirs, ["zero_mb"] = 0, ["old_ms"] = 5 }, ofReference: true);
        }

        Assert.Equal(new Dictionary<string, double> { ["board_p99_ms"] = 23, ["rss_mb"] = 300, ["zero_mb"] = 1 }, figures.Ours);
        // A figure that only the reference has is left out, and so is a ratio over nothing.
        Assert.Equal(new Dictionary<string, double> { ["board_p99_ms"] = 11, ["zero_mb"] = 0 }, figures.Reference);
        Assert.Equal(new Dictionary<string, double> { ["board_p99_ms"] = 2.091 }, figures.Ratios);
    }

    /// <summary>
    /// Sorted, the runs are 1, 3, 4 and 100, so the figure is (3 + 4) / 2 = 3.5 and the 100 does
    /// not pull it up.
    /// </summary>
    [Fact]
    public void AnEvenCountOfRunsGivesTheMeanOfTheMiddleTwo()
    {
        var figures = new BenchFigures();
        foreach (var value in new[] { 4.0, 1, 3, 100 })
            figures.Add(new() { ["floor_ms"] = value }, ofReference: false);

        Assert.Equal(3.5, figures.Ours["floor_ms"]);
    }
}
