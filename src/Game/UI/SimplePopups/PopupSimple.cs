/*
 * Resizes the main box one axis at a time, leaving the other axis as it was.
 */
namespace Kestal.UI;

/// <summary>A box with a text.</summary>
public class PopupSimple : PopupElement
{
    public Box main = null!;
    public LangText content = null!;

    public virtual void SetWidth(float width) => main.Size = main.Size with { X = width };

    public virtual void SetHeight(float height) => main.Size = main.Size with { Y = height };
}
