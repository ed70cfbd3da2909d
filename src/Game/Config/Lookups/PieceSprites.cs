namespace Kestal.Config;

/// <summary>The part of <see cref="Utils"/> that finds the pictures standing for board pieces.</summary>
public static class PieceSprites
{
    // Both by colour. "yellew" is how the board's atlas spells it.
    private static readonly string[] JellyIconNames = ["none", "red", "green", "yellew", "lightblue", "pink", "blue"];

    private static readonly string[] UIJellyIconNames =
    [
        "none", "prop_special_red", "prop_special_green", "prop_special_yellow", "prop_special_lightblue", "prop_special_pink",
        "prop_special_blue",
    ];

    private static readonly Dictionary<ItemType, string> UIIconNames = new()
    {
        [ItemType.Carpet] = "prop_special_ground",
        [ItemType.Pot] = "prop_special_yellow",
        [ItemType.Ring] = "prop_special_ring",
        [ItemType.Article] = "prop_special_article",
        [ItemType.Puzzle] = "prop_special_puzzle",
        [ItemType.DiscCase] = "prop_special_cd",
        [ItemType.Book] = "prop_special_book",
        [ItemType.Painting] = "prop_special_bowknot",
        [ItemType.Lamp] = "prop_special_light",
        [ItemType.MusicBox] = "prop_special_music_box",
        [ItemType.Knit] = "prop_special_flower",
        [ItemType.Gluewater] = "prop_special_jiao",
        [ItemType.ColorBottle] = "prop_special_bottle",
        [ItemType.Bear] = "prop_special_bear",
        [ItemType.MusicNote] = "prop_special_note",
        [ItemType.Mail] = "prop_special_mail",
    };

    extension(Utils)
    {
        /// <summary>A piece's picture in interface panels; null for a piece that is never a goal.</summary>
        public static Sprite? GetUISprite(ItemType type, int subType)
        {
            var name = type == ItemType.Jelly ? UIJellyIconNames[subType] : UIIconNames.GetValueOrDefault(type);
            return name is null ? null : SpritePackManager.Instance.GetFrom(Atlas.Match, name);
        }

        /// <summary>A piece's picture on the board, for the pieces that have a single one.</summary>
        public static Sprite? GetMatchSprite(ItemType type, int subType)
        {
            var (atlas, name) = type switch
            {
                ItemType.Jelly => (Atlas.A1_Item, JellyIconNames[subType]),
                ItemType.Ring => (Atlas.A2_Item, "ring"),
                ItemType.Article => (Atlas.A1_Item, "article_1"),
                ItemType.DiscCase => (Atlas.A1_Item, "cd"),
                ItemType.Book => (Atlas.A1_Item, "book_4"),
                ItemType.Lamp => (Atlas.A1_Item, "lamp_light1"),
                ItemType.MusicBox => (Atlas.A1_Item, "music_box"),
                ItemType.Gluewater => (Atlas.A2_Item, "jiao"),
                ItemType.Mail => (Atlas.A2_Item, "mail2"),
                _ => throw new NotSupportedException(KString.Format("{0} {1} not implement", type, subType)),
            };
            return SpritePackManager.Instance.GetFrom(atlas, name);
        }
    }
}
