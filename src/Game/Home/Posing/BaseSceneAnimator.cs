namespace Kestal.Home;

/// <summary>Poses a page. Its clips never play by themselves: the book sets their position in each frame of a flip.</summary>
public abstract class BaseSceneAnimator : Component
{
    public virtual void Init() { }

    /// <summary>A name that is no clip changes nothing.</summary>
    public abstract void SetState(string aniName, float percent);

    public abstract bool HasClip(string aniName);

    /// <summary>In seconds; 0 for a name that is no clip.</summary>
    public abstract float Duration(string aniName);
}
