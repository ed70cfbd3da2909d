/*
 * Checks the stores that the game keeps its entities in: the ids that Contexts hands out, the
 * order of the component table, and the addressing of Slots. SubscribeId starts the numbering and
 * Reset ends it, so the first test runs that pair twice to play two levels.
 */
namespace Kestal.Tests.Match;

public class ContextsTests
{
    [Fact]
    public void IdsCountPerContextAndStartAgainWithEachLevel()
    {
        var contexts = new Contexts();
        for (var level = 0; level < 2; level++)
        {
            contexts.SubscribeId();
            var (first, second) = (contexts.item.CreateEntity(), contexts.item.CreateEntity());
            var cell = contexts.slot.CreateEntity();
            // Items and slots count apart, so the first slot is 0 again. In the second round this
            // fails if Reset did not set the count back.
            Assert.Equal([0, 1, 0], [first.id.value, second.id.value, cell.id.value]);

            first.Destroy();
            Assert.Equal((null, second), (contexts.item.GetById(0), contexts.item.GetById(1)));
            contexts.Reset();
        }
    }

    [Fact]
    public void SubscribingAgainAddsNoSecondHandler()
    {
        var contexts = new Contexts();
        var timesFiled = 0;
        // The key function runs when an entity is filed under its id, so a handler added twice
        // would show as a higher count.
        contexts.game.AddIndex("probe", GameMatcher.Id, _ => timesFiled++);
        contexts.SubscribeId();
        contexts.SubscribeId();
        contexts.game.CreateEntity();
        Assert.Equal(1, timesFiled);
    }

    [Fact]
    public void GameComponentsTakeTheirPlacesInNameOrder()
    {
        var names = GameComponentsLookup.componentNames;
        Assert.Equal(62, GameComponentsLookup.TotalComponents);
        // The places follow the names, so a new component moves those that sort after it.
        Assert.Equal(
            ["ControllerHolder", "PropCastData", "PropReplace", "Puzzle", "ServiceManager", "Wrapper"],
            [names[9], names[42], names[43], names[44], names[47], names[61]]);
    }

    [Fact]
    public void TheGridDoesNotWrapAroundItsEdges()
    {
        var slots = new Slots(6, 9) { [0, 1] = new Contexts().slot.CreateEntity() };
        // In a grid 6 wide, (0,1) has the flat index 1 * 6 + 0 = 6. The pair (6,0) would come to 6
        // as well, so x must be checked before the sum.
        Assert.NotNull(slots[6]);
        Assert.Null(slots[6, 0]);
        Assert.True(slots.IsAdjoin((4, 1), (4, 2)));
        Assert.False(slots.IsAdjoin((2, 2), (3, 3)) || slots.IsAdjoin((0, 0), (-1, 0)));
    }
}
