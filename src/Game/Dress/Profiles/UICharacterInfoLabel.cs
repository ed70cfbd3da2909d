/*
 * Fits one clue's label to its text and passes the panel's enter animation on to the label's own
 * element; Init has to run after uiText is filled, since it measures that text.
 */
namespace Kestal.Dress;

/// <summary>One numbered clue of the character panel, which comes in with the others.</summary>
public sealed class UICharacterInfoLabel : Component
{
    private const float LeastHeight = 60;
    private const float Margin = 30;

    public UIAnimationAware aniAware = null!;
    public ActionElement aeContent = null!;
    public Text uiText = null!;
    public Text indexText = null!;

    public void Init()
    {
        aniAware.RemoveAllListeners();
        aniAware.AddListener((type, delay, completed) =>
        {
            if (type == UIAnimationAware.CommonEnter)
                aeContent.Play(ActionElement.KeyEnter, delay, completed);
        });
        aeContent.Init(ActionElement.KeyEnter);
        var box = Transform.Box;
        // A text 40 high is raised to 60 and gives 90 with the margin; one 100 high gives 130.
        box.ExtraSize = box.ExtraSize with { Y = Math.Max(uiText.PreferredHeight, LeastHeight) + Margin };
    }
}
