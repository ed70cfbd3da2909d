namespace Kestal.Assets;

/// <summary>A loaded atlas, and the keys of the game's atlases: their paths below the sprite folder.</summary>
public sealed class Atlas(PictureSheet? sheet)
{
    public const string Main_1 = "Main/main_1_atlas.png";
    public const string Main_2 = "Main/main_2_atlas.png";
    public const string Main_3 = "Main/main_3_atlas.png";
    public const string DressIcon = "Icon/Icon_atlas.png";
    public const string Scene_Small = "SceneShot/sceneAtlas.png";
    public const string Match = "SanXiao/sanxiao_atlas.png";
    public const string MatchFrames = "SanXiao/frames.png";
    public const string A1_Item = "item_a1/a1_items_atlas.png";
    public const string A2_Item = "item_a2/a2_items_atlas.png";
    public const string Puzzle = "Puzzle/puzzle_atlas.png";
    public const string BoyFriend = "boyfriend/boyfriend_atlas.png";
    public const string Tutorial = "tutorial/tutorial_atlas.png";
    public const string Map = "map/map_atlas.png";
    public const string Act_DrawWithLuke = "Activity/drawer_atlas.png";
    public const string Act_HandParty = "Activity/hand_party_atlas.png";
    public const string Act_OvelaGifts = "Activity/ovela_gift_atlas.png";
    public const string Act_MaidAndRose = "Activity/rose_atlas.png";
    public const string Act_PiggyBank = "Activity/pig_bank_atlas.png";
    public const string Act_AfternoonTea = "Activity/tea_atlas.png";
    public const string Act_Sale1 = "Activity/sale_atlas.png";

    /// <summary>The first page. A full atlas has more, so a sprite is drawn from its own <see cref="Sprite.Texture"/>.</summary>
    public Texture? main => sheet?.Textures[0];

    /// <summary>Every page of the atlas; none when it could not be loaded.</summary>
    public IReadOnlyList<Texture> Textures => sheet?.Textures ?? [];

    /// <summary>Null, without complaint, for a name that the atlas lacks.</summary>
    public Sprite? this[string name] => sheet?[name];
}
