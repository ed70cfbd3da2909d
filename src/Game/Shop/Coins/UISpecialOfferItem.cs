namespace Kestal.Shop;

/// <summary>One item of a special offer, with its amount.</summary>
public sealed class UISpecialOfferItem : Component
{
    private static readonly Vector3 AsidePosition = new(-21.9f, 0, 0);

    public ActionElement aeItem = null!;
    public UIAnimationAware aniAware = null!;
    public Image imgIcon = null!;
    public Text lbNumber = null!;

    /// <param name="isMove">Moves the icon aside, for a long number.</param>
    public void Init(Sprite icon, string number, bool isMove)
    {
        (imgIcon.Sprite, lbNumber.Content) = (icon, number);
        if (isMove)
            imgIcon.Transform.LocalPosition = AsidePosition;
    }

    public void Refresh() => aeItem.Init(ActionElement.KeyEnter);

    protected override void OnCreate() => aniAware.AddListener((type, delay, done) =>
    {
        if (type == UIAnimationAware.CommonEnter)
            aeItem.Play(ActionElement.KeyEnter, delay, done);
    });
}
