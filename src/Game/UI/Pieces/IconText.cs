/*
 * Init fills both elements together, replacing whatever picture and label they showed before.
 */
namespace Kestal.UI;

/// <summary>A picture with a label.</summary>
public sealed class IconText : Component
{
    public Image img = null!;
    public Text text = null!;

    public void Init(Sprite? sprite, string str)
    {
        img.Sprite = sprite;
        text.Content = str;
    }
}
