using System.Collections;

namespace Kestal.Boot;

/// <summary>Leads back into the game after the record was replaced. It loads nothing: its bar only measures a second.</summary>
public sealed class OverwriteUserData : BaseUI
{
    private const string LoadingKey = "k.ui_reload_loading";

    public Image picture = null!;

    /// <summary>The picture and the bar, which wait until the book lies open at the same picture.</summary>
    public SceneObject content = null!;

    public LoadingPanel panel = null!;

    /// <summary>The line that says what is going on while the book turns.</summary>
    public ActionElement turning = null!;

    public ActionElement logo = null!;
    public Text versionLabel = null!;

    /// <summary>
    /// Leaves the pages, popups and widgets, which show the record that was replaced, and turns the book to the way back in.
    /// Entering the game brings the widgets back.
    /// </summary>
    public static OverwriteUserData Open()
    {
        Pages.Instance.ExitAll();
        Popups.Instance.CloseAll();
        WidgetData.Create().ExitAll().Interactable(false).Set();
        var screen = AssetsUtil.Get<OverwriteUserData>("Loader/OverwriteUserData.prefab");
        UIManager.Instance.Group.Add(screen, UILayerNames.Top);
        screen.Enter();
        screen.StartLoad();
        return screen;
    }

    public void StartLoad()
    {
        content.SetActive(false);
        logo.Init(ActionElement.KeyEnter);
        versionLabel.Content = GameLoader.VersionText;
        turning.SceneObject.SetActive(true);
        turning.Play(ActionElement.KeyEnter);
        StartRoutine(Fill());
    }

    public void OnClickEmpty()
    {
        panel.HideEnterGame();
        GameSceneManager.Instance.EnterGame();
        Exit();
    }

    private IEnumerator Fill()
    {
        if (HomeWorld.Instance is { } world)
            yield return world.TurnToPicture(picture.Sprite?.Texture);

        turning.SceneObject.SetActive(false);
        content.SetActive(true);
        logo.Play(ActionElement.KeyEnter);
        var label = LangUtil.Get(LoadingKey);
        for (var filled = 0f; filled < 1; filled += Clock.DeltaTime)
        {
            panel.Show(filled, label);
            yield return null;
        }

        panel.Show(1);
        panel.ShowEnterGame();
    }
}
