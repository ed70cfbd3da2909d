using Kestal.Dress;

namespace Kestal.Tests.Dress;

/// <summary>What every dressing room's mirror must show of the avatar standing before it.</summary>
internal static class Reflection
{
    /// <summary>
    /// Her figure again, seen from behind as she faces the room before the glass, kept inside it, in the dress and the clip
    /// that she has now: her hair where her face is, her hands out of sight, and her left side where it is on her.
    /// </summary>
    public static void AssertShows(ShadowNpc her)
    {
        var image = Assert.IsType<MirrorImage>(her.SceneObject.Parent?.GetComponent<MirrorImage>()).image;

        Assert.NotSame(her.npc, image);
        Assert.Same(her.npc.graphic.SecondAtlas, image.graphic.SecondAtlas);
        Assert.Equal(her.npc.graphic.Player.Current()?.Name, image.graphic.Player.Current()?.Name);
        Assert.True(image.Transform.WorldScale.X * her.npc.Transform.WorldScale.X > 0, "The mirror behind her turns her left and right round.");
        Assert.NotNull(image.SceneObject.Parent?.GetComponent<Mask>());
        foreach (var feature in new[] { "eyes", "mouth", "brows", "fringe" })
        {
            Assert.True(her.npc.graphic.FindBone(feature)!.Value.Alpha > 0, $"Her {feature} are hidden on her.");
            Assert.Equal((feature, 0f), (feature, image.graphic.FindBone(feature)!.Value.Alpha));
        }
    }
}
