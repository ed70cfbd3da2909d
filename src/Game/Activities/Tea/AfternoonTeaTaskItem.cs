/*
 * Turns the player's count of one tea into the pictures its tile shows. The popup calls SetCount
 * on its tiles to copy the count and redraw. When a set is complete it then calls
 * ShowCurrentAnimation on the tile of the tea last won, and the end of that animation leads on to
 * the guest's dialog.
 */
namespace Kestal.Activities;

/// <summary>
/// A tea's tile in the tea's popup: dark until first had, grey and ticked once served, coloured while held, with a count from two.
/// </summary>
public sealed class AfternoonTeaTaskItem : Component
{
    public const string ShowEffect = "event_tea_show";
    public const string ShowSound = "UI/event_tea_show";
    public const string GreyPicture = "_grey";
    public const string BlackPicture = "_black";

    public int itemType;
    public Image black = null!;
    public Image grey = null!;
    public Image color = null!;
    public SceneObject countBack = null!;
    public SceneObject served = null!;
    public Text countText = null!;
    public ActionElement clolrAction = null!;

    /// <summary>
    /// -1 when hasPropList has no entry for the tea, 0 when the entry is there but its count is 0.
    /// </summary>
    public int count { get; private set; } = -1;

    public void SetCount(AfternoonTeaActivity tea)
    {
        var picture = AfternoonTeaActivity.GetCurrentAwardSprite(itemType);
        (color.Sprite, grey.Sprite, black.Sprite) = (AfternoonTeaActivity.Sprite(picture),
            AfternoonTeaActivity.Sprite(picture + GreyPicture), AfternoonTeaActivity.Sprite(picture + BlackPicture));
        count = tea.data.hasPropList.TryGetValue(itemType, out var item) ? item.count : -1;
        // Must come before the branch below: with a count of 1 it hides grey, which the branch
        // shows again under the waiting colour.
        ReSetState();
        if (tea.FinishNpcID <= 0 || tea.LaseGetItem is not { } last || (int)last.type != itemType)
            return;

        // The tea just won waits uncoloured for its animation.
        clolrAction.Init(ActionElement.KeyEnter);
        black.SceneObject.SetActive(count == -1);
        grey.SceneObject.SetActive(count != -1);
    }

    public void ReSetState()
    {
        black.SceneObject.SetActive(count < 0);
        grey.SceneObject.SetActive(count == 0);
        served.SetActive(count == 0);
        color.SceneObject.SetActive(count >= 1);
        countBack.SetActive(count >= 2);
        if (count >= 2)
            countText.Content = KString.Format("{0}", count);
    }

    /// <summary>
    /// The popup blocks input before this call and lets it go in a step that follows completed, so
    /// completed has to be passed on to the action.
    /// </summary>
    public void ShowCurrentAnimation(Action completed)
    {
        color.SceneObject.SetActive(true);
        clolrAction.InitPlay(ActionElement.KeyEnter, completed);
        ActivityEffects.Burst(ShowEffect, Transform);
        SoundManager.Instance.PlayEffect(ShowSound);
    }
}
