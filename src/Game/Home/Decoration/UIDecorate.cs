/*
 * Switches between two panels that share one mask: the introduction with its decorate button, and
 * the level-up celebration. Init hides both and prepares the elements, and then each Show method
 * has a matching Hide method. Taps reach onBtnClick only while clickable is set, and Hide destroys
 * the whole object, so it comes last.
 */
namespace Kestal.Home;

/// <summary>Offers to decorate a house, and celebrates its new level.</summary>
public sealed class UIDecorate : BaseUI
{
    public ActionElement mask = null!;
    public SceneObject introduce = null!;
    public SceneObject levelup = null!;
    public RigUI completeRig = null!;
    public ActionElement decorateButton = null!;
    public ActionElement decorateIcon = null!;

    private bool clickable;

    public Action? onBtnClick { get; set; }

    private ActionElement[] Elements => [mask, decorateIcon, decorateButton];

    public void Init()
    {
        ShowOnly(null);
        Array.ForEach(Elements, element => element.Init(ActionElement.KeyEnter));
    }

    public void ShowIntroduce()
    {
        ShowOnly(introduce);
        Array.ForEach(Elements, element => element.Play(ActionElement.KeyEnter));
        clickable = true;
    }

    public void HideIntroduce()
    {
        // Cleared before the exit animations, so a tap on the departing button does nothing.
        clickable = false;
        mask.Play(ActionElement.KeyExit);
        decorateIcon.Play(ActionElement.KeyExit);
        // The panel stays active until the button's exit ends, or the animation would be cut off.
        // The callback touches only introduce, so a level-up panel shown meanwhile stays.
        decorateButton.Play(ActionElement.KeyExit, () => introduce.SetActive(false));
    }

    public void ShowLevelUp(Action? callback)
    {
        SoundManager.Instance.PlayEffect("UI/task_decorate_com");
        mask.Play(ActionElement.KeyEnter);
        ShowOnly(levelup);
        // The callback belongs to the end of the rig's animation; hiding the panel is left to a
        // call of HideLevelUp.
        completeRig.PlayWhenComplete("animation", callback);
    }

    public void HideLevelUp()
    {
        mask.Play(ActionElement.KeyExit);
        ShowOnly(null);
    }

    public void OnLevelUpClick()
    {
        if (clickable)
            onBtnClick?.Invoke();
    }

    public void Hide() => SceneObject.Destroy();

    private void ShowOnly(SceneObject? panel)
    {
        introduce.SetActive(panel == introduce);
        levelup.SetActive(panel == levelup);
    }
}
