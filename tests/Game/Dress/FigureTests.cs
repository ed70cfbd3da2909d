using Kestal.Dress;

namespace Kestal.Tests.Dress;

public sealed class FigureTests
{
    private const int Avatar = (int)NPCType.Me;

    public FigureTests() => TestGame.Boot();

    private static NpcRigDataManager Rigs => NpcRigDataManager.Instance;

    [Fact]
    public void AnotherCharactersDressIsRefusedAndReportedOnceUntilAPurge()
    {
        var log = TestGame.LogOf(() =>
        {
            Assert.Null(Rigs.GetRigAtlasAsset(2001, 1501));
            Assert.Null(Rigs.GetRigAtlasAsset(2001, 1501));
            Rigs.Purge();
            Assert.Null(Rigs.GetRigAtlasAsset(2001, 1501));
        });

        Assert.Equal(2, log.Count(entry => entry.Message.Contains("other npc not support change cloth")));
    }

    [Fact]
    public void ThePortraitPutsOnTheWornDress()
    {
        AssetsUtil.LoadAsset(new PreloadsAsset("Me", AssetType.RigData, 1));
        var me = Assert.IsType<RigMe>(AssetsUtil.GetNpcUI(Avatar, parent: null));

        me.RefreshCloth();

        Assert.NotNull(me.graphic.SecondAtlas?["skirt"]);
        Assert.Same(Rigs.GetRigAtlasAsset(Avatar, 1501), me.graphic.SecondAtlas);
        Assert.Same(Rigs.GetSkeletonData(Avatar), me.graphic.Data);
        me.SceneObject.Destroy();
    }

    [Theory]
    [InlineData(1501, 320, 80)]
    [InlineData(100, 400, 160)]
    public void TheGroundShadowFollowsTheDress(int dress, float width, float height)
    {
        var figure = AssetsUtil.GetUi<ShadowNpc>("Npcs/ShadowNpc");
        figure.Init();

        figure.ChangeAtlas(dress);
        TestGame.RunFor(0.3f);

        Assert.Equal(width, figure.groudShadow.Box.ExtraSize.X, 0.01f);
        Assert.Equal(height, figure.groudShadow.Box.ExtraSize.Y, 0.01f);
        Assert.Same(figure.npc.graphic.SecondAtlas, figure.shadow.graphic.SecondAtlas);
        figure.SceneObject.Destroy();
    }
}
