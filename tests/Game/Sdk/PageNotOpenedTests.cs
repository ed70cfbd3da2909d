using Kestal.Boot;
using Kestal.Screens;
using Kestal.Sdk;
using Kestal.Tests.UI;

namespace Kestal.Tests.Sdk;

/// <summary>Where no browser opens a page: the notice that says where the page is, and what the screen does after it.</summary>
public sealed class PageNotOpenedTests : InterfaceStage
{
    private const string Social = "PopupFacebook(Clone)";

    protected override void TearDown()
    {
        TestGame.Host.CanOpen = true;
        Popups.Instance.CloseAll();
        World.Current.ResizeDisplay(Display.DesignSize);
        Settle();
    }

    /// <summary>
    /// The terms' link and the social page's button both show the notice, standing clear of every text on the screen, and
    /// the social page goes on to its reward as it does back from a visit.
    /// </summary>
    [Theory]
    [InlineData("terms", 1136, 640)]
    [InlineData("terms", 800, 600)]
    [InlineData("social", 1136, 640)]
    [InlineData("social", 800, 600)]
    [InlineData("social", 2560, 1080)]
    public void TheNoticeSaysWhereThePageIsAndCoversNoText(string page, int width, int height)
    {
        World.Current.ResizeDisplay(new Vector2(width, height));
        TestGame.Host.CanOpen = false;
        if (page == "terms")
        {
            PopupUtils.Terms(() => { });
            Settle();
            Pointer.Click("Terms");
        }
        else
        {
            SDKManager.Instance.Init();
            Widgets.Instance.SetDefault();
            PopupUtils.Load<PopupFaceBook>("PopupFacebook", social => social.Init())!.Show();
            Settle();
            Pointer.Click($"{Social}/Go");
        }

        Settle();
        var tip = Assert.Single(World.Current.ActiveObjects().SelectMany(o => o.Components).OfType<TipBox>());
        Assert.StartsWith(LangUtil.Format("k.ui_page_not_opened", "")[..4], tip.text.text, StringComparison.Ordinal);
        if (page == "social")
            Assert.True(World.Current.Find($"{Social}/Continue")!.IsActiveInScene);

        var notice = tip.Transform.Box.ScreenRect();
        Assert.True(notice.Y >= -0.5f, $"the notice {notice} leaves the screen");
        var covered = World.Current.ActiveObjects()
            .Where(o => o.GetComponent<Text>() is { Content.Length: > 0 } && Opacity(o) > 0.1f && !o.Transform.IsWithin(tip.Transform))
            .Where(o => o.Transform.Box.ScreenRect().Overlaps(notice))
            .Select(o => $"{o.Name} \"{o.GetComponent<Text>()!.Content}\"");
        Assert.Empty(covered);
    }

    /// <summary>How opaque a text shows, faded with every group that it lies in.</summary>
    private static float Opacity(SceneObject text)
    {
        var alpha = text.GetComponent<Text>()!.Color.A;
        for (var part = text.Transform; part is not null; part = part.Parent)
            alpha *= part.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }
}
