namespace Kestal.Story;

/// <summary>The part quiz's settlement: each pick in question order, marked right or wrong, until the guests leave.</summary>
public sealed class UIChoosePartResult : BaseUI
{
    public const string TemplateName = "UIChoosePartResult.prefab";
    public const string ObjectName = "UIChoosePartResult";

    /// <summary>The item template, an inactive child.</summary>
    public SceneObject prefab = null!;

    public Transform rows = null!;
    public ActionElement card = null!;

    /// <summary>What holds the card by its foot, over the heroine's head, and grows it into the room a taller screen gives.</summary>
    public Transform fit = null!;

    /// <summary>How far the card reaches above its foot, up to the dialog's top bar, on a screen of the design's height.</summary>
    public float roomAtDesign = 210;

    /// <summary>The most the card grows, at which it reads as large as the dialog's lines.</summary>
    public float mostGrowth = 4f / 3;

    private readonly List<UIChoosePartResultItem> _items = [];

    public IReadOnlyList<UIChoosePartResultItem> Items => _items;

    /// <summary>The result on show under the default layer, if any.</summary>
    public static UIChoosePartResult? Current =>
        UIManager.Instance.Group[UILayerNames.Default].Lookup<UIChoosePartResult>(ObjectName);

    public void Show(IEnumerable<int> partIds, int seq)
    {
        prefab.SetActive(false);
        var growth = Math.Clamp(1 + ((CameraManager.Instance.CanvasHeight - CameraManager.DesignHeight) / roomAtDesign), 1, mostGrowth);
        fit.LocalScale = new Vector3(growth, growth, 1);
        foreach (var part in partIds.Select(id => DataManager.Instance.dataParts.Get(id)).OfType<DataPart>())
        {
            var item = prefab.Instantiate(rows).GetComponent<UIChoosePartResultItem>()!;
            item.SceneObject.SetActive(true);
            item.Refresh(part, part.seq == seq);
            _items.Add(item);
        }

        card.InitPlay(ActionElement.KeyEnter);
        SoundManager.Instance.PlayEffect(UISounds.PageOpen);
    }

    public void Hide() => SceneObject.Destroy();
}
