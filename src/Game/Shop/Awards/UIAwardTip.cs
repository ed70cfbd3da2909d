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
        itemsRoot.AnchoredPosition = itemsRoot.AnchoredPosition with { X = 0 };
        aeRoot.InitPlay(ActionElement.KeyEnter, () => ShowRows(completed));
    }

    /// <summary>
    /// Moves the bubble sideways off an upright line that it would stand across, such as a book's spine, as far as its tail
    /// can still leave it.
    /// </summary>
    /// <param name="worldX">Where the line is, in world space.</param>
    public void KeepOff(float worldX)
    {
        // Measured in the parent's space: the tip's own scale is still easing in as it is shown.
        var at = Transform.Position with { X = worldX };
        var line = (Transform.Parent?.ToLocal(at) ?? at).X - Transform.LocalPosition.X;
        var half = itemsRoot.Size.X / 2 + PADDING;
        if (MathF.Abs(line) >= half)
            return;

        var reach = itemsRoot.Size.X / 2 - PADDING;
        var shift = line > 0 ? line - half : line + half;
        itemsRoot.AnchoredPosition = itemsRoot.AnchoredPosition with { X = Math.Clamp(shift, -reach, reach) };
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
