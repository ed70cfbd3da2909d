namespace Kestal.Match;

/// <summary>The pictures that stand for pieces, in panels and on the board.</summary>
public static class MatchSprites
{
    private static readonly string[] JellyIconNames = ["none", "red", "green", "yellew", "lightblue", "pink", "blue"];
    private static readonly string[] UIJellyIconNames = ["none", "red", "green", "yellow", "lightblue", "pink", "blue"];

    /// <summary>A box looks different for each hit it has left, up to this many.</summary>
    private const int BoxLooks = 4;

    /// <summary>What follows "prop_special_" in the name of a goal's icon.</summary>
    private static readonly Dictionary<ItemType, string> GoalIcons = new()
    {
        [ItemType.Carpet] = "ground",
        [ItemType.Pot] = "yellow",
        [ItemType.Ring] = "ring",
        [ItemType.Article] = "article",
        [ItemType.Puzzle] = "puzzle",
        [ItemType.DiscCase] = "cd",
        [ItemType.Book] = "book",
        [ItemType.Painting] = "bowknot",
        [ItemType.Lamp] = "light",
        [ItemType.MusicBox] = "music_box",
        [ItemType.Knit] = "flower",
        [ItemType.Gluewater] = "jiao",
        [ItemType.ColorBottle] = "bottle",
        [ItemType.Bear] = "bear",
        [ItemType.MusicNote] = "note",
        [ItemType.Mail] = "mail",
    };

    private static readonly Dictionary<ItemType, (string Atlas, string Name)> BoardPictures = new()
    {
        [ItemType.Ring] = (Atlas.A2_Item, "ring"),
        [ItemType.Article] = (Atlas.A1_Item, "article_1"),
        [ItemType.DiscCase] = (Atlas.A1_Item, "cd"),
        [ItemType.Book] = (Atlas.A1_Item, "book_4"),
        [ItemType.Lamp] = (Atlas.A1_Item, "lamp_light1"),
        [ItemType.MusicBox] = (Atlas.A1_Item, "music_box"),
        [ItemType.Mail] = (Atlas.A2_Item, "mail2"),
        [ItemType.Gluewater] = (Atlas.A2_Item, "jiao"),
    };

    /// <summary>The atlases that a board's cells, pieces, obstacles and frame are drawn from.</summary>
    private static readonly string[] BoardAtlases = [Atlas.Match, Atlas.MatchFrames, Atlas.A1_Item, Atlas.A2_Item];

    /// <summary>Every page that a board is drawn from.</summary>
    public static IReadOnlyList<Texture> BoardPages =>
        [.. BoardAtlases.SelectMany(atlas => SpritePackManager.Instance.GetAtlas(atlas).Textures)];

    /// <summary>A picture that the match atlas must have.</summary>
    public static Sprite Get(string name) => Require(Atlas.Match, name);

    /// <summary>One of the pictures from which outlines are cut. They all share one texture.</summary>
    public static Sprite Frame(string name) => Require(Atlas.MatchFrames, name);

    private static Sprite Require(string atlas, string name) =>
        SpritePackManager.Instance.GetFrom(atlas, name) ?? throw new ContentException($"{atlas} has no picture '{name}'.");

    extension(Utils)
    {
        /// <summary>A goal's icon; null for a type that has none.</summary>
        public static Sprite? GetUISprite(ItemType type, int subType) =>
            GoalIconName(type, subType) is { } name
                ? SpritePackManager.Instance.GetFrom(Atlas.Match, $"prop_special_{name}")
                : null;

        /// <summary>What follows "prop_special_" in the name of a goal's icon; null for a type that has none.</summary>
        public static string? GoalIconName(ItemType type, int subType) => type switch
        {
            ItemType.Jelly => UIJellyIconNames[subType],
            ItemType.Box => KString.Format("box_{0}", Math.Clamp(subType, 1, BoxLooks)),
            _ => GoalIcons.GetValueOrDefault(type),
        };

        public static Sprite? GetMatchSprite(ItemType type, int subType)
        {
            if (type == ItemType.Jelly)
                return SpritePackManager.Instance.GetFrom(Atlas.A1_Item, JellyIconNames[subType]);

            return BoardPictures.TryGetValue(type, out var picture)
                ? SpritePackManager.Instance.GetFrom(picture.Atlas, picture.Name)
                : throw new ArgumentException(KString.Format("{0} {1} not implement", type, subType));
        }
    }
}
