using System.Globalization;

namespace Kestal.Screens;

/// <summary>A place button of the town map: its picture and name once the player has found its scene, else "unknow".</summary>
public sealed class UIMapItem : Component
{
    public const string Atlas = "map/map_atlas.png";
    public const string UnknownSprite = "unknow";

    /// <summary>How far, in degrees, the sketch of an unknown place may lean either way, so that forty of them stand in no ranks.</summary>
    private const int UnknownLeanDegrees = 7;

    /// <summary>A prime that scatters the leans of neighbouring keys.</summary>
    private const int LeanScatter = 7919;

    public Image icon = null!;
    public Text? title;
    public Button button = null!;

    /// <summary>What lights up while the place is the one tapped last.</summary>
    public List<SceneObject> outLine = [];

    private MapItem? mapItem;
    private Sprite? sprite;
    private Sprite? unknow;

    public event Action<UIMapItem>? ItemClickedListener;

    public bool IsUnlocked { get; private set; }

    public SceneStatus status { get; private set; }

    public MapItem? Item => mapItem;

    public int SceneId => int.TryParse(SceneObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>Takes its place and pictures once, when the map is built.</summary>
    public void Init(MapItem item)
    {
        mapItem = item;
        sprite = SpritePackManager.Instance.GetFrom(Atlas, item.key.ToString(CultureInfo.InvariantCulture));
        unknow = SpritePackManager.Instance.GetFrom(Atlas, UnknownSprite);
        Show(unknow);
    }

    public void SetPosition(Transform parent)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.Box.AnchoredPosition = mapItem?.pos ?? Vector2.Zero;
    }

    /// <summary>Takes up the player's record of its scene, on every entry of the map.</summary>
    public void Init()
    {
        status = SceneStatus.None;
        var scene = UserDataReader.Info.sceneInfo.SceneList.Find(record => record.SceneId == mapItem?.key);
        IsUnlocked = scene is not null;
        if (scene is not null)
        {
            status = scene.SceneState;
            if (status == SceneStatus.Marked)
                Refresh();
        }
        else
        {
            Show(unknow);
            title?.SceneObject.SetActive(false);
        }

        button.Click.Clear();
        button.Click.Add(OnClick);
        SetOutline(false);
    }

    /// <summary>Shows the place's own picture and its name.</summary>
    public void Refresh()
    {
        Show(sprite);
        if (title is null || mapItem is null)
            return;

        title.SceneObject.SetActive(true);
        title.Content = mapItem.Title;
        title.Color = mapItem.Color;
    }

    public void SetOutline(bool isOn) => outLine.ForEach(light => light.SetActive(isOn));

    public void OnClick()
    {
        if (IsUnlocked)
            ItemClickedListener?.Invoke(this);
    }

    /// <summary>Plays the sparkle of a newly found place, from the debug menu.</summary>
    public void Test() => UIMap.PlayReveal(this);

    private void Show(Sprite? picture)
    {
        icon.Sprite = picture;
        icon.SetNativeSize();
        var lean = picture == unknow && mapItem is { } item ? LeanOf(item.key) : 0;
        icon.Transform.LocalAngles = Vector3.UnitZ * lean;
    }

    /// <summary>The lean of an unknown place, the same on every visit.</summary>
    private static int LeanOf(int key) =>
        (int)((uint)key * LeanScatter % (2 * UnknownLeanDegrees + 1)) - UnknownLeanDegrees;
}
