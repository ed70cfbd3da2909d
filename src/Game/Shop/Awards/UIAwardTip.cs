namespace Kestal.Shop;

/// <summary>A speech bubble that lists the awards of a story page.</summary>
public sealed class UIAwardTip : BaseUI
{
    public const int ITEM_SIZE_WIDTH = 60;
    public const int PADDING = 15;

    public ActionElement aeRoot = null!;
    public Box itemsRoot = null!;
    public float itemShowDelay = 0.1f;

    private IReadOnlyList<UIAwardData> _awards = [];

    public void Init(IReadOnlyList<UIAwardData> awards) => _awards = awards;

    public void Show(Vector3 localPosition, Action? completed = null)
    {
        Transform.LocalPosition = localPosition;
        itemsRoot.Size = itemsRoot.Size with { X = 2 * PADDING + ITEM_SIZE_WIDTH * _awards.Count };
        aeRoot.InitPlay(ActionElement.KeyEnter, () => ShowRows(completed));
    }

    public void Hide() => SceneObject.Destroy();

    private void ShowRows(Action? completed)
    {
        foreach (var (index, award) in _awards.Index())
        {
            var row = AssetsUtil.GetUiNormal<UIAwardTipItem>("UIAwardTipItem.prefab", itemsRoot.Transform);
            row.Show(award, itemShowDelay, index == _awards.Count - 1 ? completed : null);
        }

        if (_awards.Count == 0)
            completed?.Invoke();
    }
}
