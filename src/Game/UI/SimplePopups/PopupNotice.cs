/*
 * Fits the scroll area and the text box to the text's preferred height on entering, so Init has to
 * set the text first.
 */
namespace Kestal.UI;

/// <summary>A long text in a scroll view.</summary>
public sealed class PopupNotice : PopupElement
{
    public Text content = null!;
    public Box scrollContent = null!;

    public void Init(string text) => content.Content = text;

    public override void OnEnter()
    {
        var height = content.PreferredHeight;
        scrollContent.Size = scrollContent.Size with { Y = height };
        content.Box.Size = content.Box.Size with { Y = height };
    }
}
