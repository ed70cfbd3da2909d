/*
 * Photographs the player's figure in a bare scene, without going through the game's own screens.
 * Start boots the app and loads that scene, then each shot places figures in the default UI layer
 * and runs the game briefly before its picture. The dresses shot empties the layer first, since
 * the moods shot leaves its figures there.
 */
using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.Dress;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The player's figure in each of her moods, and in every dress.</summary>
public sealed class AvatarShots : ShotSet
{
    private static readonly (string Clip, float X)[] Moods = [("common", -420), ("blink", -140), ("right", 140), ("sad", 420)];

    /// <summary>A little under her full size, so that four ball gowns stand apart within the picture.</summary>
    private const float MoodScale = 0.92f;

    private const int DressesPerRow = 16;
    private const float DressScale = 0.24f;
    /// <summary>
    /// Distance between neighbours, X within a row and Y from one row to the next.
    /// </summary>
    private static readonly Vector2 DressSpacing = new(70, 158);

    public override IReadOnlyList<Shot> Shots => [new("avatar-moods", ShowMoods), new("avatar-dresses", ShowDresses)];

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    private static void ShowMoods(GameDriver game)
    {
        foreach (var (clip, x) in Moods)
        {
            var figure = AssetsUtil.GetNpcUI((int)NPCType.Me, UIManager.Instance.Group[UILayerNames.Default].Transform);
            figure.Transform.LocalPosition = new(x, -300, 0);
            figure.Transform.LocalScale = new(MoodScale, MoodScale, 1);
            figure.Play(clip, isloop: false);
        }

        game.RunFor(1.1f);
    }

    /// <summary>No dress, then every dress of the table in the order of its ids.</summary>
    private static void ShowDresses(GameDriver game)
    {
        // The id for no dress comes first, so it takes the top left place and the table's lowest
        // id stands next to it.
        var looks = DataManager.Instance.dataDressesRC1.datas.Select(row => row.id).Order().Prepend(CommonConfig.NO_CLOTH_ID);
        var layer = UIManager.Instance.Group[UILayerNames.Default].Transform;
        // The children are copied to a list first, because destroying them may change the
        // collection being walked.
        foreach (var mood in layer.Children.ToList())
            mood.SceneObject.Destroy();
        // Centres a full row on zero: 15 gaps of 70 span 1050, so columns run from -525 to 525.
        var left = -(DressesPerRow - 1) * DressSpacing.X / 2;
        foreach (var (cid, i) in looks.Select((cid, i) => (cid, i)))
        {
            var figure = AssetsUtil.GetNpcUI((int)NPCType.Me, layer);
            figure.ChangeAtlas(NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, cid));
            figure.Transform.LocalScale = new(DressScale, DressScale, 1);
            // Integer division picks the row and the remainder the column: i = 17 is row 1, column
            // 1, at x = -455 and y = 12.
            figure.Transform.LocalPosition = new(left + i % DressesPerRow * DressSpacing.X, 170 - i / DressesPerRow * DressSpacing.Y, 0);
        }

        game.RunFor(0.2f);
    }
}
