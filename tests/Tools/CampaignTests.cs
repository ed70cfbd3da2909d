using Kestal.Match;
using Kestal.Tools;

namespace Kestal.Tests.Tools;

public sealed class CampaignTests : IDisposable
{
    /// <summary>The gateways' lesson, which is made on its own and joins the campaign when it is done.</summary>
    private const int Gateways = 51;

    /// <summary>The last level of the road: the mail boxes' lesson.</summary>
    private const int RoadEnd = 451;

    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheCampaignEndsWhereTheRoadEnds()
    {
        var files = AITestCaseConfig.ParseList("all", Path.Combine(Repository.Content, "Levels"));
        var levels = files.Select(file => LevelConfig.Load(file.File)).ToList();
        if (!levels.Exists(level => level.info.id.Value == Gateways))
        {
            var standIn = LevelConfig.Load(files[0].File);
            standIn.info.id.Value = Gateways;
            levels.Add(standIn);
        }

        var path = Path.Combine(_folder.Path, LevelPack.FileName);
        LevelPack.Write(path, levels);
        var pack = new LevelPack(path);
        Assert.Equal(RoadEnd, pack.Count);
        Assert.True(pack.Has(181));
        Assert.Equal(RoadEnd, pack.Read(RoadEnd + 1, LevelGrade.Normal).Level);
    }
}
