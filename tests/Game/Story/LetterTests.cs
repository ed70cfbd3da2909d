/*
 * Plays a letter through its fades and checks when it reports and when it is gone. Show hooks the
 * report list up before the letter starts, and the tests then move the clock by hand. A report of
 * true follows a finished fade-in, and false follows the letter's departure.
 */
using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story;

public sealed class LetterTests : InterfaceStage
{
    private readonly List<bool> _reports = [];

    [Fact]
    public void ALetterFadesInSayingThatATapSendsItAwayAndATapSendsItAwayForGood()
    {
        var letter = Show();
        TestGame.RunFor(UILetter.FadeSeconds + 0.1f);
        Assert.Equal([true], _reports);
        var prompt = Assert.Single(letter.SceneObject.GetComponentsInChildren<UIContinue>());
        Assert.Equal(LangUtil.Get("k.ui_tap_continue"), prompt.continueLable.Content);

        Pointer.Click(new Vector2(200, 300));
        // A second tap during the fade-out adds no further report.
        Pointer.Click(new Vector2(900, 300));
        TestGame.RunFor(UILetter.FadeSeconds + 0.1f);

        Assert.Equal([true, false], _reports);
        Assert.False(letter.SceneObject.IsAlive);
        Assert.Null(World.Current.FindComponent<UILetter>());
        Assert.False(prompt.SceneObject.IsAlive && prompt.SceneObject.IsActive, "the prompt leaves with the letter");
    }

    [Fact]
    public void ATapWhileItFadesInTurnsItRoundAndItIsGoneAFadeAfterTheTap()
    {
        var letter = Show();
        TestGame.RunFor(0.2f);

        letter.Hide();
        letter.Hide();
        var atTheTap = letter.SceneObject.GetOpacity();
        TestGame.RunFor(0.3f);
        Assert.InRange(letter.SceneObject.GetOpacity(), 0.01f, atTheTap - 0.01f);
        // Together with the 0.3 above this is 0.05 seconds short of a full fade after Hide, and
        // the next 0.1 passes it. The fade-out thus takes its whole length although the letter had
        // faded in for only 0.2.
        TestGame.RunFor(UILetter.FadeSeconds - 0.35f);
        Assert.True(letter.SceneObject.IsAlive);
        TestGame.RunFor(0.1f);

        Assert.Equal([false], _reports);
        Assert.False(letter.SceneObject.IsAlive);
    }

    private UILetter Show()
    {
        var letter = AssetsUtil.GetUiNormal<UILetter>(UILetter.TemplateName, Manager.Group[UILayerNames.Default].Transform);
        letter.onComplete = _reports.Add;
        letter.Show();
        return letter;
    }
}
