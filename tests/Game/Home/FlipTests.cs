/*
 * Turns pages and opens houses and checks the order of events, what stands on the page and which
 * requests are refused. A flip runs over many frames after AutoFlipTo, OpenHouse or CloseHouse
 * returns, so the tests either settle before looking or tick frame by frame to watch it. The
 * book's sceneState handles the pages and its houseState the houses, and a new request is accepted
 * only when both allow it.
 */
namespace Kestal.Tests.Home;

public sealed class FlipTests : BookTest
{
    [Theory]
    [InlineData(Park, FlipDir.Left)]
    [InlineData(Salon, FlipDir.Right)]
    [InlineData(PageIds.Home, FlipDir.Left)]
    [InlineData(PageIds.Home, FlipDir.Right)]
    public void AFlipStandsTheTargetUpAndParksThePageItLeft(int target, FlipDir dir)
    {
        // The street is kept from before the turn, because CurrScene names another page
        // afterwards.
        var (scenes, street, events) = (Book.sceneState, Book.sceneState.CurrScene, new List<string>());
        scenes.OnReadyToExit += (from, to) => events.Add($"{from} to {to}");
        scenes.OnBookStartFlip += (to, _) => events.Add($"start {to}");
        scenes.OnBookFlipEnd += id => events.Add($"end {id}");

        TurnTo(target, dir);

        Assert.Equal([$"1001 to {target}", $"start {target}", $"end {target}"], events);
        Assert.True(Stands(scenes.CurrScene));
        // The street is parked unless it is itself the target: a flip from home to home must leave
        // it standing.
        Assert.Equal(target == PageIds.Home, Stands(street));
    }

    /// <summary>
    /// The street's cut-outs fold down before a turn and stand up after one, to a page seen from the front or from straight
    /// above: at every frame each one that shows turns its printed face to the camera, never its back.
    /// </summary>
    [Theory]
    [InlineData(Park)]
    [InlineData(PageIds.Blank)]
    public void TheStreetsCutOutsFaceTheCameraWhileTheyFoldAndStand(int away)
    {
        var street = Book.sceneState.CurrScene;
        var pieces = street.SceneObject.Find("Scenery")!.Transform.Children;
        var backs = new List<string>();
        // Going away shows the cut-outs folding and coming back shows them standing up.
        foreach (var (target, dir) in new[] { (away, FlipDir.Right), (PageIds.Home, FlipDir.Left) })
        {
            Book.AutoFlipTo(target, dir);
            for (var frame = 0; !Book.IsIdle; frame++)
            {
                TestGame.Tick();
                // The printed face looks along the piece's own negative Z. Its dot product with
                // the direction to the camera is positive when the face is seen, 0 when seen edge
                // on and negative from behind, so 0 counts as a fault too.
                backs.AddRange(pieces
                    .Where(piece => piece.SceneObject.IsActiveInScene && street.SceneObject.Layer == Layers.Scene)
                    .Where(piece => Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, piece.Rotation), Eye.Position - piece.Position) <= 0)
                    .Select(piece => $"{piece.SceneObject.Name} at frame {frame} of the turn to {target}"));
            }
        }

        Assert.Empty(backs);
    }

    [Fact]
    public void ARefusedRequestSaysWhyAndChangesNothing()
    {
        Refused("try to flip to left but left is null", () => Book.AutoFlipTo(Studio, FlipDir.Left));
        Refused("try to flip to right but right is null", () => Book.AutoFlipTo(1999, FlipDir.Right));
        Refused("Flip to Up is null", () => Book.OpenHouse(Park));
        Refused("house is already close", Book.CloseHouse);
        // Unlike the requests above, this one does not throw; it simply starts no flip.
        Book.AutoFlipTo(Park, FlipDir.Up);
        Assert.True(Book.IsIdle);

        // The three refusals that follow depend on this order: first a page is turning, then a
        // house is opening, and at last the house stands open with nothing moving.
        Book.AutoFlipTo(Park, FlipDir.Right);
        Refused("scene state is busy", () => Book.AutoFlipTo(Salon, FlipDir.Right));
        Settle();
        Book.OpenHouse(Studio);
        Refused("house state is busy", () => Book.AutoFlipTo(Salon, FlipDir.Right));
        Settle();
        Refused("house status still open", () => Book.AutoFlipTo(Salon, FlipDir.Right));
        Assert.Equal(Park, Book.sceneState.CurrScene.id);

        static void Refused(string reason, Action request) =>
            Assert.Equal(reason, Assert.Throws<InvalidOperationException>(request).Message);
    }

    [Fact]
    public void TheListenerOfOneFlipCanStartTheNext()
    {
        // The check for Park keeps the listener from asking again when its own flip reaches Salon.
        Book.sceneState.onBookSceneChangeListener += () =>
        {
            if (Book.sceneState.CurrScene.id == Park)
                Book.AutoFlipTo(Salon, FlipDir.Right);
        };

        // TurnTo waits for an idle book, so it returns on Salon only if the second flip begins
        // before the first leaves the book idle.
        TurnTo(Park);

        Assert.Equal(Salon, Book.sceneState.CurrScene.id);
    }

    [Fact]
    public void AHouseOpenedTwiceStaysVisibleAndClosingItBringsTheStreetBack()
    {
        var ends = new List<int>();
        Book.houseState.OnHouseFlipEnd += ends.Add;
        for (var i = 0; i < 2; i++)
        {
            Book.OpenHouse(Studio);
            Settle();
            Assert.True(Stands(Book.houseState.CurrHouse));
            Assert.False(Stands(Book.sceneState.CurrScene));
        }

        var house = Book.houseState.CurrHouse;
        Book.CloseHouse();
        Settle();

        // Each opening reports the house's id, the repeated one included, and the closing reports
        // 0.
        Assert.Equal([Studio, Studio, 0], ends);
        Assert.False(Stands(house));
        Assert.True(Stands(Book.sceneState.CurrScene));
    }

    [Fact]
    public void TheCarriageShowsOnlyBetweenItsOpeningAndItsClosing()
    {
        var (street, carriage, ends) = ((BookScene)Book.sceneState.CurrScene, AssetsUtil.GetHItem<MacheItem>("Mache"), 0);
        street.AddItem(carriage);
        // Opening and closing both end in this one listener, so the count tells them apart: 1 once
        // open, 2 once closed.
        carriage.onAnimationCompleteListener = () => ends++;
        var body = carriage.mache[0].SceneObject;
        // The carriage is hidden by its layer, so that is what has to be checked.
        Assert.Equal(Layers.Invisble, body.Layer);

        carriage.Open();
        TestGame.RunUntil(() => ends == 1);
        Assert.Equal(Layers.Scene, body.Layer);

        carriage.Close();
        TestGame.RunUntil(() => ends == 2);
        Assert.Equal(Layers.Invisble, body.Layer);
        carriage.Remove();
        Assert.Null(street.GetItem("Mache"));
    }
}
