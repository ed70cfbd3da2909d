/*
 * Checks the UI manager's layers, canvas registry, loading screen, tips and continue prompt on the
 * stage that InterfaceStage provides. A test acts through Manager or the object pool, lets the
 * animations run with Settle where there are some, and then reads the scene tree or the object
 * itself.
 */
namespace Kestal.Tests.UI;

public sealed class UIManagerTests : InterfaceStage
{
    [Fact]
    public void LayersKeepTheOrderOfTheirPriorities()
    {
        Manager.Group.GetOrCreateLayer(12);
        // Created after layer 12 yet expected before it, so the order cannot come from creation.
        Manager.Group.GetOrCreateLayer(3);

        var names = World.Current.Find("Canvas/Adapter")!.Transform.Children.Select(child => child.SceneObject.Name);
        Assert.Equal(["Default", "Layer_3", "Popup", "Widget", "Guide", "Top", "Layer_12"], names);
    }

    [Fact]
    public void ARefusedDuplicateCanvasTakesNothingWithIt()
    {
        var main = Manager.MainCanvas!;
        var duplicate = new SceneObject("Duplicate");
        duplicate.AddComponent<CanvasScaler>();
        // It claims the key already held by the main canvas; destroying it must not clear that
        // key's entry.
        duplicate.AddComponent(new ZentiCanvas { key = ZentiCanvas.MainKey });
        duplicate.DestroyNow();

        Assert.Same(main, Manager[ZentiCanvas.MainKey]);
    }

    [Fact]
    public void TipsLeaveByThemselvesAndThereIsOneLoadingScreenAtMost()
    {
        Manager.ShowLoading();
        Manager.ShowLoading();
        Manager.ShowTip("k.ui_message", 1.5f);
        Settle();
        Assert.Equal(["UILoading", "TipBox"], NamesOn(UILayerNames.Top));

        // Only the loading screen is hidden by a call; the tip has to leave when its 1.5 seconds
        // are over.
        Manager.HideLoading();
        Manager.HideLoading();
        Settle();
        Assert.Empty(NamesOn(UILayerNames.Top));
    }

    [Fact]
    public void TheContinuePromptCanBeHiddenMidBlinkAndShownAgain()
    {
        var prompt = Show();
        var faintest = 1f;
        TestGame.RunUntil(() =>
        {
            faintest = MathF.Min(faintest, prompt.continueLable.Color.A);
            return faintest < prompt.blinkOpacity + 0.01f;
        });
        // Watching on for three fade lengths catches a blink that goes below its lowest opacity.
        for (var frame = 0; frame * TestGame.Step < prompt.fadeSecs * 3; frame++)
        {
            TestGame.Tick();
            faintest = MathF.Min(faintest, prompt.continueLable.Color.A);
        }
        Assert.True(faintest >= prompt.blinkOpacity - 0.01f, $"the prompt blinks down to {faintest}, too faint to read");
        prompt.Hide();
        Settle();
        Assert.False(prompt.SceneObject.IsActive);

        Assert.Same(prompt, Show());
        // The pool returns the same prompt, which was hidden while faint, so Show must restore its
        // full opacity.
        Assert.Equal(1, prompt.continueLable.Color.A);

        static UIContinue Show()
        {
            var prompt = ZentiPool.Instance.Spawn<UIContinue>(new PrefabUIPath("Elements/UIContinue"))!;
            prompt.Show(Manager.Group[UILayerNames.Top].Transform);
            return prompt;
        }
    }
}
