/*
 * Shows one booster's icon and name line, and hands the player's answer to one of two callbacks:
 * useCB from the use button, or closeCB from the close button and the mask.
 */
namespace Kestal.Match;

/// <summary>Suggests a booster that the player owns, before another try.</summary>
public sealed class PopupRecommendBomb : PopupElement
{
    public List<ActionElement> aeList = [];
    public Image imgIcon = null!;
    public LangText lbName = null!;
    public HardLook hardLook = null!;
    public Action? useCB;
    public Action? closeCB;

    public void Init(MatchBringType bombBring, bool hardMode)
    {
        aeList.ForEach(element => element.Init(ActionElement.KeyEnter));
        imgIcon.Sprite = PropSelectItem.IconOf(bombBring);
        lbName.LangKey = BoosterAdvice.LineFor(bombBring);
        hardLook.Apply(hardMode);
        popup.onMaskClicked = OnBtnCloseClicked;
    }

    /// <summary>
    /// Plays the key that Init prepared on the same elements, so Init has to come first.
    /// </summary>
    public override void OnEnter() => aeList.ForEach(element => element.Play(ActionElement.KeyEnter));

    public void OnBtnUseClicked() => CloseWith(useCB);

    public void OnBtnCloseClicked() => CloseWith(closeCB);
}
