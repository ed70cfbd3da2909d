/*
 * Checks the rigged figures: which atlas a dress puts on them, how the ground shadow is sized, and
 * where one character's cane stands in his clips. NpcRigDataManager hands out atlases and
 * skeletons, and the tests compare by reference to see that a figure wears that very object. The
 * figures are created by hand and destroyed at the end of a test.
 */
using Kestal.Dress;

namespace Kestal.Tests.Dress;

public sealed class FigureTests
{
    private const int Avatar = (int)NPCType.Me;

    /// <summary>How far from his wrist the top of a cane in his hand may stand, as a share of the height of his hips.</summary>
    private const float Grip = 0.2f;

    /// <summary>The least slant of a cane that leans on a leg rather than standing up by itself.</summary>
    private const float Lean = 5;

    /// <summary>How many times a clip's pose is looked at, evenly over its length.</summary>
    private const int Looks = 4;

    public FigureTests() => TestGame.Boot();

    private static NpcRigDataManager Rigs => NpcRigDataManager.Instance;

    [Fact]
    public void AnotherCharactersDressIsRefusedAndReportedOnceUntilAPurge()
    {
        // Three refused requests give two reports: the second is silent because the first was
        // remembered, and Purge forgets it.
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
        // The rig data is loaded before the figure that needs it is created.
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
        // Gives the shadow time to reach its new size before it is measured, within a hundredth.
        TestGame.RunFor(0.3f);

        Assert.Equal(width, figure.groudShadow.Box.ExtraSize.X, 0.01f);
        Assert.Equal(height, figure.groudShadow.Box.ExtraSize.Y, 0.01f);
        // The cast shadow must wear the same atlas as the figure, or its outline would be that of
        // another dress.
        Assert.Same(figure.npc.graphic.SecondAtlas, figure.shadow.graphic.SecondAtlas);
        figure.SceneObject.Destroy();
    }

    [Fact]
    public void TarletonsCaneIsInHisRightHandOrLeansOnHisLegInEveryClip()
    {
        var figure = AssetsUtil.GetNpcUI((int)NPCType.Tarleton, parent: null);
        var rig = figure.graphic;
        foreach (var clip in rig.Data!.Clips)
        {
            rig.Play(clip.Name);
            // Four looks fall at a quarter, half, three quarters and the end of a clip. A clip of
            // unknown length gets a step of 0, so one pose is looked at four times.
            var step = (rig.LengthOf(clip.Name) ?? 0) / Looks;
            for (var look = 1; look <= Looks; look++)
            {
                rig.Player.Advance(step);
                var (cane, hand) = (rig.FindBone("cane")!.Value, rig.FindBone("rightHand")!.Value);
                // The reach scales with the figure: with the hips at height 200, the cane may be
                // up to 40 from the hand. Past that it must slant by at least Lean, to either
                // side.
                var held = Vector2.Distance(cane.Position, hand.Position) <= Grip * rig.FindBone("hips")!.Value.Position.Y;
                Assert.True(held || MathF.Abs(cane.Angle) >= Lean, $"the cane stands alone in {clip.Name} at look {look}");
            }
        }

        figure.SceneObject.Destroy();
    }
}
