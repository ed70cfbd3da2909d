namespace Kestal.UI;

/// <summary>Covers the screen during a wait. It has entered, or exited, when its figure's clip ends.</summary>
public sealed class UILoading : BaseUI
{
    public ActionElement aeBg = null!;
    public ActionElement aeRig = null!;

    protected override void OnCreate()
    {
        ActionHolder.Register(EnterKey, completed => Play(ActionElement.KeyEnter, completed));
        ActionHolder.Register(ExitKey, completed => Play(ActionElement.KeyExit, completed));
    }

    private void Play(string key, Action completed)
    {
        aeBg.InitPlay(key);
        aeRig.InitPlay(key, completed);
    }
}
