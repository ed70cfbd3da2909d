/*
 * Runs the book's turns as routines and stands between the profile scenes and the page that
 * listens. Flip announces the turn, then FlipTo loads the page, waits for the book and starts the
 * reveals; Exit turns home and then calls back. IsFlipping covers a turn between profile pages but
 * not the way home.
 */
using System.Collections;

namespace Kestal.Dress;

/// <summary>Turns the book between the profile pages and home, and passes on what happens on them.</summary>
public sealed class ProfilesSceneManager : Component
{
    public bool IsFlipping { get; private set; }

    public event Action<ProfilesScene> OnSceneNewMarkChanged = _ => { };

    public event Action<int> OnNpcClicked = _ => { };

    public event Action OnFlipBegin = () => { };

    public event Action OnFlipEnd = () => { };

    public static ProfilesSceneManager Instance =>
        field.IfAlive() ?? (field = new SceneObject("ProfilesManager") { IsKeptAcrossScenes = true }.AddComponent<ProfilesSceneManager>());

    private static BookManager Book => BookManager.Instance;

    /// <summary>Refused while a turn runs.</summary>
    public void Flip(int sceneId, FlipDir dir)
    {
        if (IsFlipping || !Book.IsIdle)
            return;

        OnFlipBegin();
        StartRoutine(FlipTo(sceneId, dir));
    }

    /// <summary>
    /// Call it only when no turn runs: stopping FlipTo midway would skip the lines that clear
    /// IsFlipping and raise OnFlipEnd.
    /// </summary>
    public void Exit(Action call)
    {
        StopRoutines();
        StartRoutine(GoHome(call));
    }

    public void OnCharacterClicked(string objName)
    {
        if (int.TryParse(objName, out var id))
            OnNpcClicked(id);
    }

    private IEnumerator FlipTo(int sceneId, FlipDir dir)
    {
        IsFlipping = true;
        if (Book.scenePool.GetOrLoad(sceneId) is { } page && page.GetComponent<ProfilesScene>() is { } scene)
        {
            // A scene can be visited again, so removing first keeps one relay for it.
            scene.onSceneNewMarkChanged -= RelayNewMark;
            scene.onSceneNewMarkChanged += RelayNewMark;
            // Done before the turn, so newly met characters come into view still hidden, ready for
            // PlayAnims.
            scene.RefreshAll();
            Book.AutoFlipTo(sceneId, dir);
            yield return Wait.Until(() => Book.IsIdle);
            scene.PlayAnims(() => { });
        }

        // Reached even when no page loads, so that OnFlipEnd answers OnFlipBegin; reveals may
        // still be running.
        IsFlipping = false;
        OnFlipEnd();
    }

    private IEnumerator GoHome(Action call)
    {
        Book.AutoFlipTo(PageIds.Home, FlipDir.Left);
        yield return Wait.Until(() => Book.IsIdle);
        call();
    }

    private void RelayNewMark(ProfilesScene scene) => OnSceneNewMarkChanged(scene);
}
