namespace Kestal.UI;

/// <summary>A padlock that rattles when it is tapped, and opens once.</summary>
public sealed class RigLock : RigItem
{
    public Rig graphic = null!;

    private bool unlock;

    public void ClickAnim()
    {
        if (unlock)
            return;

        PlayOnce("dian", callback: null);
        SoundManager.Instance.PlayEffect("UI/ui_click_lock");
    }

    /// <summary>Opens it and calls back. A lock that is open already does neither.</summary>
    public void UnlockAnim(Action? callback)
    {
        if (unlock)
            return;

        unlock = true;
        SoundManager.Instance.PlayEffect("UI/ui_lock_open");
        UIParticleUtil.PlayEffect("unlock_act", Transform);
        PlayOnce("poen", callback);
    }

    public void FadeInAndOpen(float secs, Action onFadedIn, Action? callback)
    {
        graphic.Color = Color.White.WithAlpha(0);
        graphic.SceneObject.RunAction(new QXSequence(new QXFadeIn(secs), new QXCallFunc(Open)));

        void Open()
        {
            onFadedIn();
            UnlockAnim(callback);
        }
    }
}
