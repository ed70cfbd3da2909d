/*
 * Checks how object templates are read from data, instantiated and cloned, and which message a
 * faulty one gives. Read parses JSON, ToNode turns it into the data nodes that the template reader
 * takes, and the reader binds them to the components below. The test class is also the asset
 * source and finds nothing, so a reference to an asset always fails here. Instances are then
 * compared with each other and with their template to show which state and references they share.
 */
using System.Text.Json;
using Kestal.Engine;

namespace Kestal.Tests.Templates;

public sealed class TemplateTests : IDisposable, IAssetSource
{
    /// <summary>
    /// A "$" path names an object within the template, and "Till.Add(5)" a method to call, with its
    /// argument, when the signal is raised.
    /// </summary>
    private const string Shop = """
        {
          "Till": { "display": "$Display", "shelves": [{ "price": 3, "place": "$Row/Shelf" }] },
          "children": {
            "Display": { "anchor": "fill", "margin": [10, 20, 30, 40] },
            "Row": { "children": { "Shelf": { "Bell": { "rung": "Till.Add(5)" } }, "Shelf#2": { "active": false } } }
          },
          "size": [200, 100]
        }
        """;

    private readonly World _world = new(new HeadlessHost());

    public void Dispose() => _world.Dispose();

    public object? Load(Type type, string path) => null;

    [Fact]
    public void EachInstanceRefersToItsOwnParts()
    {
        var template = Read(Shop);
        var (first, second) = (template.Instantiate(), template.Instantiate());
        var till = second.RequireComponent<Till>();

        second.GetComponentInChildren<Bell>()!.rung.Raise();

        Assert.Equal("Shop(Clone)", second.Name);
        Assert.Same(second.Find("Row/Shelf")!.Transform, till.shelves.Single().place);
        // The margins take 10 + 30 from the width of 200 and 20 + 40 from the height of 100.
        Assert.Equal(new Vector2(160, 40), till.display.Size);
        Assert.Equal([true, false], second.Find("Row")!.Transform.Children.Select(child => child.SceneObject.IsActiveInScene));
        // The template stays at 0 because its OnCreate has not run. Both instances start at the
        // shelf price of 3, and the bell adds 5 to the second one only.
        Assert.Equal([0, 3, 8], new[] { template, first, second }.Select(shop => shop.RequireComponent<Till>().total));
    }

    [Fact]
    public void ACloneOfALiveObjectKeepsItsStateAndOuterReferencesButNotItsListeners()
    {
        var shop = Read(Shop).Instantiate();
        var bell = shop.GetComponentInChildren<Bell>()!;
        // Added in code rather than by the template, so the clone must not carry it.
        bell.rung.Add(() => Assert.Fail("A listener was cloned."));
        bell.tone = Color.Red;

        // Only the bell's object is cloned, so its authored call still points at the till outside
        // the clone and brings that one from 3 to 8.
        var twin = bell.SceneObject.Instantiate().RequireComponent<Bell>();
        twin.rung.Raise();

        Assert.Equal((Color.Red, 8), (twin.tone, shop.RequireComponent<Till>().total));
    }

    [Theory]
    [InlineData("""{ "Gong": {} }""", "There is no component 'Gong'.")]
    [InlineData("""{ "colour": 1 }""", "An object has no setting 'colour'.")]
    [InlineData("""{ "Bell": { "pitch": 1 } }""", "Bell has no field 'pitch'.")]
    [InlineData("""{ "Bell": { "rung": "Bell.Toll" } }""", "Bell has no method that fits 'Bell.Toll'.")]
    [InlineData("""{ "Till": {} }""", "Till needs its field 'display'.")]
    [InlineData("""{ "Till": { "display": "$Gone" } }""", "There is no object '$Gone'.")]
    [InlineData("""{ "Till": { "display": "Prefabs/Gone" } }""", "There is no SceneObject 'Prefabs/Gone'.")]
    [InlineData("""{ "position": [1, "up"] }""", "'up' is not a number.")]
    public void AFaultyTemplateIsRefusedWithItsPlace(string source, string message) =>
        Assert.Equal($"Shop.yaml(1): {message}", Assert.Throws<ContentException>(() => Read(source)).Message);

    private SceneObject Read(string json) =>
        new TemplateReader(new ComponentCatalog(typeof(Till).Assembly), new DataBinder(this))
            .Read("Shop", ToNode(JsonElement.Parse(json)));

    private static DataNode ToNode(JsonElement json)
    {
        var place = new SourcePlace("Shop.yaml", 1);
        if (json.ValueKind == JsonValueKind.Array)
            return new DataList(json.EnumerateArray().Select(ToNode)) { Place = place };
        if (json.ValueKind != JsonValueKind.Object)
            return new DataText(json.ToString()) { Place = place };

        var map = new DataMap { Place = place };
        foreach (var entry in json.EnumerateObject())
            map.Values.Add(entry.Name, ToNode(entry.Value));
        return map;
    }

    [Authored]
    public sealed class Shelf
    {
        public int price;
        public Transform? place;
    }

    public sealed class Till : Component
    {
        /// <summary>
        /// Required: an empty Till is refused for lack of this field, whereas total may be left
        /// out, as Shop does.
        /// </summary>
        public Box display = null!;
        public List<Shelf> shelves = [];
        public int total;

        public void Add(int amount) => total += amount;

        protected override void OnCreate() => total = shelves.Sum(shelf => shelf.price);
    }

    public sealed class Bell : Component
    {
        public readonly Signal rung = new();
        public Color tone;
    }
}
