namespace Kestal.Boot;

/// <summary>The foot of a loading screen: a bar, which at the end makes way for a pulsing invitation to click.</summary>
public sealed class LoadingPanel : Component
{
    public const float HideSeconds = 0.3f;
    public const float ShowSeconds = 0.2f;

    /// <summary>How far the bar's back runs ahead of its front.</summary>
    private const float BackLead = 0.01f;
    private const float PulseSeconds = 0.8f;

    /// <summary>How faint the invitation grows at the low of its pulse: always still readable.</summary>
    private const float PulseLowOpacity = 0.55f;

    private static readonly Vector2 HiddenBarPosition = new(0, -80);
    private static readonly Vector2 EnterPosition = new(0, 40);

    public ActionElement progress = null!;
    public Image progressFront = null!;
    public Image progressBack = null!;
    public Text tip = null!;
    public SceneObject enterBtn = null!;
    public SceneObject clickArea = null!;

    public void Show(float fraction, string label = "")
    {
        progressFront.FillAmount = fraction;
        progressBack.FillAmount = fraction + BackLead;
        tip.Content = label;
    }

    public void ShowEnterGame()
    {
        tip.Content = "";
        var hide = new QXEaseBackIn(new QXUIAnchorPositionChangeTo(HideSeconds, HiddenBarPosition));
        var show = new QXEaseBackOut(new QXUIAnchorPositionChangeTo(ShowSeconds, EnterPosition));
        progress.SceneObject.RunAction(new QXSequence(hide, new QXCallFunc(() =>
            enterBtn.RunAction(new QXSequence(show, new QXCallFunc(WaitForClick))))));
    }

    public void HideEnterGame()
    {
        clickArea.SetActive(false);
        enterBtn.SetActive(false);
    }

    private void WaitForClick()
    {
        clickArea.SetActive(true);
        enterBtn.RunAction(new QXRepeatForever(new QXFadeTo(PulseSeconds, PulseLowOpacity), new QXFadeTo(PulseSeconds, 1)));
    }
}
