namespace Kestal.Story;

/// <summary>One pick of the part quiz in its settlement: the part's name with a tick or a cross.</summary>
public sealed class UIChoosePartResultItem : Component
{
    public LangText titlelb = null!;
    public Image right = null!;
    public Image wrong = null!;

    public void Refresh(DataPart part, bool isRight)
    {
        titlelb.text = part.Name_i18n;
        right.SceneObject.SetActive(isRight);
        wrong.SceneObject.SetActive(!isRight);
    }
}
