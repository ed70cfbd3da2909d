namespace Kestal.Tests.UI;

public sealed class UIManagerTests : InterfaceStage
{
    [Fact]
    public void LayersKeepTheOrderOfTheirPriorities()
    {
        Manager.Group.GetOrCreateLayer(12);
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

        Manager.HideLoading();
        Manager.HideLoading();
        Settle();
        Assert.Empty(NamesOn(UILayerNames.Top));
    }

    [Fact]
    public void TheContinuePromptCanBeHiddenMidBlinkAndShownAgain()
    {
        var prompt = Show();
        TestGame.RunUntil(() => prompt.continueLable.Color.A < 0.1f);
        prompt.Hide();
        Settle();
        Assert.False(prompt.SceneObject.IsActive);

        Assert.Same(prompt, Show());
        Assert.Equal(1, prompt.continueLable.Color.A);

        static UIContinue Show()
        {
            var prompt = ZentiPool.Instance.Spawn<UIContinue>(new PrefabUIPath("Elements/UIContinue"))!;
            prompt.Show(Manager.Group[UILayerNames.Top].Transform);
            return prompt;
        }
    }
}
