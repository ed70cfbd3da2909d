/*
 * Spawns labels under content and resizes content after each, so its height follows their number
 * and the tallest one.
 */
namespace Kestal.Dress;

/// <summary>A column of numbered labels that grows with each one added.</summary>
public sealed class UICharacterInfoTextBox : Component
{
    public const string LabelPath = "Prefabs/UI/Elements/ProfilesPage/Label.prefab";

    public Transform content = null!;
    public ColumnLayout verticalGroup = null!;

    private readonly List<UICharacterInfoLabel> _labels = [];

    public float maxHeight { get; private set; }

    public IReadOnlyList<UICharacterInfoLabel> Labels => _labels;

    public UICharacterInfoLabel AddText(string str)
    {
        var label = AssetsUtil.Get<UICharacterInfoLabel>(LabelPath, content);
        label.indexText.Content = KString.Format("{0}", _labels.Count + 1);
        label.uiText.Content = str;
        // Init measures the text, so it comes after the text is set and before the height is read.
        label.Init();
        _labels.Add(label);
        maxHeight = Math.Max(maxHeight, label.Transform.Box.ExtraSize.Y);

        var n = _labels.Count;
        var padding = verticalGroup.Padding;
        var box = content.Box;
        // Labels count as high as the tallest, plus one such height: 2 labels, tallest 90, spacing
        // 10, no padding give 10 + 270 = 280.
        box.ExtraSize = box.ExtraSize with { Y = verticalGroup.Spacing * (n - 1) + maxHeight * (n + 1) + padding.Top + padding.Bottom };
        return label;
    }
}
