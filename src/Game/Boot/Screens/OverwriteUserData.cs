using System.Collections;

namespace Kestal.Boot;

/// <summary>Leads back into the game after the record was replaced. It loads nothing: its bar only measures a second.</summary>
public sealed class OverwriteUserData : BaseUI
{
    public Image picture = null!;
    public LoadingPanel panel = null!;

    /// <summary>Leaves the pages and popups, which show the record that was replaced, and covers the game until it is entered again.</summary>
    public static OverwriteUserData Open()
    {
        Pages.Instance.ExitAll();
        Popups.Instance.CloseAll();
        var screen = AssetsUtil.Get<OverwriteUserData>("Loader/OverwriteUserData.prefab");
        UIManager.Instance.Group.Add(screen, UILayerNames.Top);
        screen.Enter();
        screen.StartLoad();
        return screen;
    }

    public void StartLoad() => StartRoutine(Fill());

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

        for (var filled = 0f; filled < 1; filled += Clock.DeltaTime)
        {
            panel.Show(filled);
            yield return null;
        }

        panel.Show(1);
        panel.ShowEnterGame();
    }
}
