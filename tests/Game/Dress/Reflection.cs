using Kestal.Dress;

namespace Kestal.Tests.Dress;

/// <summary>What every dressing room's mirror must show of the avatar standing before it.</summary>
internal static class Reflection
{
    /// <summary>Her figure again, turned round and kept inside the glass, in the dress and the clip that she has now.</summary>
    public static void AssertShows(ShadowNpc her)
    {
        var image = Assert.IsType<MirrorImage>(her.SceneObject.Parent?.GetComponent<MirrorImage>()).image;

        Assert.NotSame(her.npc, image);
        Assert.Same(her.npc.graphic.SecondAtlas, image.graphic.SecondAtlas);
        Assert.Equal(her.npc.graphic.Player.Current()?.Name, image.graphic.Player.Current()?.Name);
        Assert.True(image.Transform.WorldScale.X * her.npc.Transform.WorldScale.X < 0, "The mirror shows her the right way round.");
        Assert.NotNull(image.SceneObject.Parent?.GetComponent<Mask>());
    }
}
