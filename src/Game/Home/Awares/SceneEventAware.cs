namespace Kestal.Home;

/// <summary>A component on a page, to which the page passes the phases of its flips.</summary>
public abstract class SceneEventAware : Component
{
    public virtual void Init(BaseBookScene scene) { }

    public virtual void OnStartFlip(FlipDir bookDir, FlipDir dir) { }

    /// <summary>The step runs from 1 to 0 as the page folds.</summary>
    public virtual void OnPreFlipUpdate(float step) { }

    public virtual void InFlipUpdate(float step) { }

    public virtual void OnPostFlip() { }

    /// <summary>The step runs from 0 to 1 as the page stands up.</summary>
    public virtual void OnPostFlipUpdate(float step) { }

    public virtual void OnPostFlipEnd() { }

    public virtual void OnStartFlipHouse(FlipDir bookDir, FlipDir dir) { }

    public virtual void InFlipUpdateHouse(float step) { }

    public virtual void OnPostFlipHouse() { }
}
