namespace Kestal.UI;

/// <summary>A pooled screen element whose entry and exit are scripted effects; see <see cref="PageManager"/>.</summary>
public class UIElement : Component
{
    public UIState State { get; private set; }

    protected virtual string UiEnterSoundEffect => UISounds.Enter;
    protected virtual string UiExitSoundEffect => UISounds.Exit;
    protected virtual string PageOpenSoundEffect => UISounds.PageOpen;
    protected virtual string PageCloseSoundEffect => UISounds.PageClose;

    public void Enter(Action? complete = null) => Run(OnPreEnter, OnPostEnter + complete);

    public void Exit(Action? complete = null) => Run(OnPreExit, OnPostExit + complete);

    public virtual void Despawn() => ZentiPool.Instance.Despawn(SceneObject);

    /// <summary>Answers the effect to wait for before the element counts as entered, if any.</summary>
    protected virtual FXAction? OnPreEnter()
    {
        State = UIState.Entering;
        return null;
    }

    protected virtual void OnPostEnter() => State = UIState.Entered;

    /// <summary>Answers the effect to wait for before the element counts as exited, if any.</summary>
    protected virtual FXAction? OnPreExit()
    {
        State = UIState.Exiting;
        return null;
    }

    protected virtual void OnPostExit() => State = UIState.Exited;

    protected virtual void OnPoolReuse() => SceneObject.SetActive(true);

    protected virtual void OnPoolClean() => SceneObject.SetActive(false);

    protected override void OnCreate()
    {
        var strategy = SceneObject.GetOrAddComponent<CustomPoolStrategy>();
        strategy.onPoolReuse += OnPoolReuse;
        strategy.onPoolClean += OnPoolClean;
    }

    private void Run(Func<FXAction?> begin, Action end)
    {
        SceneObject.StopAllFXActions();
        if (begin() is { } effect)
            SceneObject.RunFXAction(new SequenceAction(effect, new Callback(end)));
        else
            end();
    }
}
