/*
 * Checks the card that announces a newly unlocked place: taps are ignored while it enters, the
 * first tap after that dismisses it, and the callback runs once when it has left. A place with no
 * data row gets no card, and its callback runs straight away.
 */
using Kestal.Tests.Audio;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class UnLockSceneTests : InterfaceStage
{
    private const int Park = 1002;
    private static readonly Vector2 Middle = new(568, 320);

    /// <summary>
    /// One entry for each run of the callback. In the card's test the value tells whether the exit
    /// sound was playing at that moment.
    /// </summary>
    private readonly List<bool> _continued = [];

    [Fact]
    public void TapsDuringTheEntryAreIgnoredAndOnlyTheFirstTapAfterItContinuesOnceTheCardHasGone()
    {
        Manager.ShowUnLockScene(Park, () => _continued.Add(Playing.Sound(UnLockScene.ExitSound)));
        var card = World.Current.FindComponent<UnLockScene>()!;
        Assert.Equal(
            (LangUtil.Get("k.scene_1002"), LangUtil.Get("k.scene_1002_desc")),
            (card.lbName.text, card.lbDesc.text));
        Assert.NotNull(card.picture.Sprite);

        // Two ticks leave the card still entering, so the tap that follows must be lost.
        TestGame.Tick(2);
        Pointer.Click(Middle);
        Settle();
        Assert.True(card.SceneObject.IsAlive);
        Assert.Empty(_continued);
        Assert.NotNull(World.Current.FindComponent<UIContinue>());

        Pointer.Click(Middle);
        // The extra tap falls during the exit and must not continue a second time.
        Pointer.Click(Middle);
        Assert.Empty(_continued);
        Settle();

        Assert.Equal([true], _continued);
        Assert.False(card.SceneObject.IsAlive);
        Pointer.Click(Middle);
        Assert.Single(_continued);
    }

    [Fact]
    public void APlaceWithoutARowHasNoCardAndContinuesAtOnce()
    {
        var log = TestGame.LogOf(() => Manager.ShowUnLockScene(1999, () => _continued.Add(true)));

        // Checked without any waiting, so the callback must have run inside the call itself.
        Assert.Equal([true], _continued);
        Assert.Null(World.Current.FindComponent<UnLockScene>());
        Assert.Contains(log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("1999"));
    }
}
