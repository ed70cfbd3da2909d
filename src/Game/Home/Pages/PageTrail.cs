/*
 * Registers for updates only while something is pending: Play waits for the second update and then
 * shows the object, Suicide waits for duration and then hides it, and End unregisters in both
 * cases.
 */
namespace Kestal.Home;

/// <summary>An object that appears two frames after it is played, and lingers for a while when told to go.</summary>
public sealed class PageTrail : Component, IUpdate
{
    private const int FramesBeforeShowing = 2;

    public float duration;

    private float _time;
    private int frames;

    public bool IsPlaying { get; private set; }

    public bool IsSuiciding { get; private set; }

    public void Play()
    {
        // Ends the lingering first; otherwise DoUpdate would keep following the hide timer and
        // hide the object that was just played.
        if (IsSuiciding)
            End(isShown: false);
        (IsPlaying, frames) = (true, 0);
        Zenti.Instance.RegisterUpdate(this);
    }

    public void Suicide()
    {
        (IsPlaying, IsSuiciding, _time) = (false, true, 0);
        Zenti.Instance.RegisterUpdate(this);
    }

    public void DoUpdate(float deltaTime)
    {
        _time += deltaTime;
        if (IsSuiciding ? _time >= duration : ++frames >= FramesBeforeShowing)
            End(isShown: IsPlaying);
    }

    private void End(bool isShown)
    {
        IsSuiciding = false;
        Zenti.Instance.UnRegisterUpdate(this);
        SceneObject.SetActive(isShown);
    }
}
