/*
 * Turns ids and names into resource paths and loads what lies there. The Get methods that answer a
 * nullable type mostly end in GetRes, which hands the path to ResManager and gives back the
 * resource itself, such as a template. Those that answer a component go through Get, which
 * instantiates the template with InstantiatePrefab and then requires the component on it. The path
 * formats have to match the content's layout, so changing one means moving the files too.
 */
namespace Kestal.Assets;

/// <summary>Knows the path of each kind of resource. A load answers null for a missing one; making an instance raises.</summary>
public static class AssetsUtil
{
    public static Material? DefaultMat => GetRes<Material>("Books/Default.mat");

    /// <summary>
    /// Only bombs and colour bottles have a template per subType; for other types it is ignored.
    /// The type's number is padded to two digits, so number 3 starts the file name with i03_.
    /// </summary>
    public static string GetPrefabPathOfItem(ItemType type, int subType) => type is ItemType.Bomb or ItemType.ColorBottle
        ? KString.Format("Prefabs/Match/Items/i{0:00}_{1}_{2}.prefab", (int)type, type, subType)
        : KString.Format("Prefabs/Match/Items/i{0:00}_{1}.prefab", (int)type, type);

    public static string GetPrefabOfBook(int bookId) => KString.Format("Scenes/{0}/{0}.prefab", bookId);

    /// <summary>
    /// Index 0 is the config without a suffix: book 12 gives Scenes/12/config_12.prefab for 0 and
    /// Scenes/12/config_12_2.prefab for 2.
    /// </summary>
    public static string GetBookConfig(int bookId, int configIndex) => configIndex == 0
        ? KString.Format("Scenes/{0}/config_{0}.prefab", bookId)
        : KString.Format("Scenes/{0}/config_{0}_{1}.prefab", bookId, configIndex);

    public static T? GetRes<T>(string path) where T : class => ResManager.Instance.Load<T>(path);

    public static T? GetData<T>(string path) where T : class => GetRes<T>(path);

    public static Sprite? GetSprite(string path) => GetRes<Sprite>(path);

    public static Texture? GetTexture(string path) => GetRes<Texture>(path);

    /// <summary>
    /// The icon is not a file of its own but a sprite in the DressIcon atlas, looked up by the id
    /// as text. A missing atlas gives null.
    /// </summary>
    public static Sprite? GetClothSmallIcon(int clothId) =>
        ResManager.Instance.Load($"Sprites/{Atlas.DressIcon}")?[KString.Format("{0}", clothId)];

    public static Sprite? GetNpcIcon(int npcId) => GetSprite(KString.Format("Npcs/{0}/npc_{0}.png", npcId));

    public static Sprite? GetNpcSmallIcon(int npcId) => GetSprite(KString.Format("Npcs/{0}/npc_s_{0}.png", npcId));

    public static Sprite? GetUserAttrIcon(UserAttr attr) => SpritePackManager.Instance.GetAttrIcon(attr);

    public static SceneObject? GetPrefab(string path) => GetRes<SceneObject>(path);

    public static SceneObject? GetMatchEffectPrefab(string eName) => GetPrefab($"{Prefix.Match_Effect}{eName}.prefab");

    public static SceneObject? GetUIEffectPrefab(string eName) => GetPrefab($"Prefabs/UI/Effects/{eName}.prefab");

    public static SceneObject? GetScene(int idx) => GetPrefab(KString.Format("Prefabs/Scenes/{0}.prefab", idx));

    /// <summary>
    /// Houses share the scenes' numbering: GetHouse(3) and GetScene(3) both load
    /// Prefabs/Scenes/3.prefab.
    /// </summary>
    public static SceneObject? GetHouse(int idx) => GetScene(idx);

    public static SceneObject? GetSuite(string name, int lv) =>
        GetPrefab(KString.Format("Prefabs/Suites/{0}_{1}.prefab", name, lv));

    public static SceneObject? GetBg() => GetPrefab("Prefabs/Bgs/EnvBg.prefab");

    public static SceneObject? GetBook() => GetPrefab("Prefabs/Books/book1.prefab");

    public static SceneObject? GetBookManager() => GetPrefab("Prefabs/Books/BookManager.prefab");

    public static SceneObject? GetTargetBarItem() => GetPrefab("Prefabs/UI/Normal/TargetItem.prefab");

    /// <summary>
    /// The new icon has no parent, so the caller has to place it; it is already refreshed for the
    /// given type and subType.
    /// </summary>
    public static UITargetNormal GetUITargetNormal(ItemType type, int subType)
    {
        var icon = GetUiNormal<UITargetNormal>("UITargetNormal.prefab", parent: null);
        icon.Refresh(type, subType);
        return icon;
    }

    public static SceneObject? GetWaiting() => GetPrefab("Prefabs/UI/Normal/waiting.prefab");

    public static SceneObject? GetPopup(string name) => GetPrefab($"Prefabs/UI/Popups/{name}.prefab");

    /// <summary>
    /// Turns the null of a missing template into a ContentException that names the path, so callers
    /// of Get need no null check for it.
    /// </summary>
    public static SceneObject InstantiatePrefab(string path, Transform? parent = null, bool isWorld = false) =>
        (GetPrefab(path) ?? throw new ContentException($"There is no template '{path}'.")).Instantiate(parent, isWorld);

    /// <summary>Makes an instance of a template, and answers its component.</summary>
    public static T Get<T>(string path, Transform? parent = null) where T : class =>
        InstantiatePrefab(path, parent).RequireComponent<T>();

    public static T GetHItem<T>(string name) where T : class => Get<T>($"Prefabs/Items/{name}.prefab");

    public static T GetUi<T>(string path) where T : class => Get<T>($"Prefabs/UI/{path}.prefab");

    public static T GetUiElement<T>(string swName, Transform? parent) where T : class =>
        Get<T>($"{Prefix.UI_Elements}{swName}.prefab", parent);

    /// <summary>Unlike the others, this takes the name with its extension.</summary>
    public static T GetUiNormal<T>(string path, Transform? parent) where T : class => Get<T>($"Prefabs/UI/Normal/{path}", parent);

    public static RigUI GetNpcUI(int npcId, Transform? parent) =>
        Get<RigUI>(KString.Format("Prefabs/UI/Npcs/{0}.prefab", npcId), parent);

    /// <summary>
    /// The language is read at each call, so the same rigName leads to another path after a switch.
    /// </summary>
    public static T GetI18nRig<T>(string rigName) where T : class =>
        Get<T>($"I18n/Rig/{LanguageManager.Instance.CurrLang}/prefab/{rigName}.prefab");

    public static void LoadAsset(PreloadsAsset asset) => Preloader.Load(asset);
}
