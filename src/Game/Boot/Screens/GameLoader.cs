/*
 * Brings in the logo and the bar after a short delay, and starts loading once the bar's entry
 * animation calls back. LoadGame runs its steps in sequence, all reporting to one ProgressData
 * that redraws the panel. When the last is done, the music starts and the panel invites a click,
 * which plays the logo out and hands over to EnterShot.
 */
using System.Collections;
using Kestal.Update;

namespace Kestal.Boot;

/// <summary>The first screen: runs the loading steps behind a bar, and on a click leads on to the welcome screen.</summary>
public sealed class GameLoader : Component
{
    public const float EntryDelay = 0.1f;

    public ActionElement logo = null!;
    public Image picture = null!;
    public LoadingPanel panel = null!;
    public Text versionLabel = null!;

    /// <summary>The version shown in the title page's corner.</summary>
    internal static string VersionText => KString.Format(
        "{0}-{1} {2} {3}",
        GameConfig.Version,
        UpdateManager.Instance.VersionNum,
        Env.IsProd ? "" : Env.Environment,
        Env.IsDebug ? Env.Mode : "");

    public void OnEnterGameClick()
    {
        // Takes away the click area before the exit animation, so a second click cannot start
        // another EnterShot.
        panel.HideEnterGame();
        logo.Play(ActionElement.KeyExit, () => Zenti.Instance.StartRoutine(EnterShot()));
    }

    protected override void OnCreate()
    {
        logo.Init(ActionElement.KeyEnter);
        panel.progress.Init(ActionElement.KeyEnter);
        SceneObject.RunAfter(EntryDelay, EnterAni);
    }

    private void EnterAni()
    {
        logo.Play(ActionElement.KeyEnter);
        panel.progress.Play(ActionElement.KeyEnter, LoadGame);
    }

    /// <summary>The weights add up to 1.</summary>
    private void LoadGame()
    {
        var progress = new ProgressData(state => panel.Show(state.Progress, state.ProgressLabel));
        // Draws the starting state at once, without waiting for the first step to report.
        panel.Show(progress.Progress, progress.ProgressLabel);
        // The weights are 0.2 + 0.1 + 0.1 + 0.1 + 0.2 + 0.3 = 1; a step added here must take its
        // share from the others.
        SceneObject.RunFXAction(new SequenceAction(
            new DownloadAction(0.2f, progress),
            new ApplyPatchAction(0.1f, progress),
            new LoadSystemResAction(0.1f, progress),
            new LoadUserAction(0.1f, progress),
            new PoolObjectAction(0.2f, progress),
            new FetchInfoAction(0.3f, progress),
            new Callback(OnProgressComplete)));
    }

    private void OnProgressComplete()
    {
        SoundManager.Instance.PlayBgMusic(LoadHomeAction.HomeMusic);
        versionLabel.Content = VersionText;
        panel.ShowEnterGame();
    }

    /// <summary>Runs on the root, since it outlives this screen.</summary>
    private IEnumerator EnterShot()
    {
        var shot = Home.EnterShot.Create();
        yield return shot.FlipBookToEmpty(picture.Sprite?.Texture, picture.Transform.Box.AnchoredPosition.Y);
        // Comes after the flip, which takes its texture and height from this screen's picture, and
        // before the shot plays on without it.
        SceneObject.Destroy();
        yield return shot.Play();
        Welcome.Open();
    }
}
