using Kestal.DevTools;

namespace Kestal.Tests.DevTools;

public sealed class TestRunnerTests : IDisposable
{
    private readonly TestRunner _runner = new(TestGame.Boot(), TestGame.Host) { TimeLimitLevelTotal = 40 };

    private static LevelData Endless => LevelSketch.Parse(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ?", 7)));

    private static LevelData Short => Endless.WithGoals((ItemType.Jelly, (int)ColorType.Red, 12));

    public void Dispose()
    {
        (SoundManager.Instance.IsEffectEnableTemp, SoundManager.Instance.IsMusicEnableTemp) = (true, true);
        World.Current.Scenes.Load("Bare");
    }

    [Fact]
    public void ASeedDecidesThePlayWhateverBecameOfThePlaysBefore()
    {
        var first = _runner.Run(Short, seed: 7);
        Assert.Equal((AITestResultType.Complete, true), (first.type, first.IsWon));

        Assert.Equal(AITestResultType.TimeOut, _runner.Run(Endless, seed: 1).type);
        World.Current.Post(() => throw new InvalidOperationException("Broken."));
        Assert.Equal("Broken.", _runner.Run(Short, seed: 1).Error);

        Assert.Equal(first, _runner.Run(Short, seed: 7));
        Assert.NotEqual(first.BoardHash, _runner.Run(Short, seed: 8).BoardHash);
    }

    [Fact]
    public void ALevelWithNoMoveLeftIsCompleteButNotWon()
    {
        var result = _runner.Run(LevelSketch.Parse("R R G R", refill: false), seed: 1);
        Assert.Equal((AITestResultType.Complete, false, 1), (result.type, result.IsWon, result.MovesUsed));
    }

    [Fact]
    public void TheHallOfQinsEndsInThePlayWhoseQinOncePluckedAtASpecialPieceJustMade()
    {
        var hall = Campaign(401, LevelGrade.Normal);
        var result = new TestRunner(TestGame.Boot(), TestGame.Host).Run(hall, seed: 621);
        Assert.Equal(AITestResultType.Complete, result.type);
    }

    /// <summary>
    /// In the stationer's back room a shuffle was once announced on a board at rest, and the wrapper opened before the
    /// pieces were dealt: the deal sent pieces that then matched, and left cells holding pieces that had gone.
    /// </summary>
    [Fact]
    public void TheStationersBackRoomEndsInThePlayWhoseWrapperOpenedWhileAShuffleWasAnnounced()
    {
        var room = Campaign(368, LevelGrade.Normal);
        var result = new TestRunner(TestGame.Boot(), TestGame.Host).Run(room, seed: 1029);
        Assert.Equal((AITestResultType.Complete, null), (result.type, result.Error));
    }

    /// <summary>
    /// At the harvest festival the qins' notes and the bears end their moves in the same frames, in the order in which
    /// their runs are stepped. That order once hung on the runs that had come and gone in the plays before.
    /// </summary>
    [Fact]
    public void TheHarvestFestivalPlaysTheSameAfterOtherPlays()
    {
        var festival = Campaign(430, LevelGrade.Easy);
        var runner = new TestRunner(TestGame.Boot(), TestGame.Host);
        var first = runner.Run(festival, seed: 22);
        runner.Run(festival, seed: 15);
        runner.Run(festival, seed: 29);
        Assert.Equal(first, runner.Run(festival, seed: 22));
    }

    /// <summary>A bear once flew into the cell above a qin while the qin was clearing it, and its note pushed the bear out.</summary>
    [Fact]
    public void TheHarvestFestivalEndsInThePlayWhoseBearFlewToTheCellOfANote()
    {
        var result = new TestRunner(TestGame.Boot(), TestGame.Host).Run(Campaign(430, LevelGrade.Easy), seed: 23);
        Assert.Equal((AITestResultType.Complete, true), (result.type, result.IsWon));
    }

    [Fact]
    public void TheResultsFileHasOneRowForEachPlay()
    {
        using var folder = new TempFolder();
        var results = new AITestCase(new HeadlessHost { ShippedFolder = Path.Combine(folder.Root, "shipped") }, "case");
        results.OnStart();
        results.AddResult("LEVEL-1", new(AITestResultType.Complete, 5) { MovesUsed = 1, Steps = "[Click] (1,2)" });
        results.AddResult("LEVEL-2", new(AITestResultType.TimeOut, 6));
        results.AddResult("a.json", new(AITestResultType.Error, 7) { Error = "No \"x\", sorry" });

        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(results.FilePath)[..3]);
        Assert.Equal(
            ["LEVEL-1,5,1,Complete,None,\"[Click] (1,2)\"", "LEVEL-2 TimeOut! ", "a.json,7,0,Error,\"No \"\"x\"\", sorry\",\"\""],
            File.ReadAllLines(results.FilePath)[1..]);
    }

    private static LevelData Campaign(int number, LevelGrade grade)
    {
        TestGame.Boot();
        return new LevelPack(Path.Combine(GameConfig.DataFilesPath, LevelPack.FileName)).Read(number, grade).Data;
    }
}
