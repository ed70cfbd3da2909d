namespace Kestal.Engine;

/// <summary>A service of which a world has one, made on first use by <see cref="World.Get{T}"/>.</summary>
public abstract class WorldSystem
{
    /// <summary>Runs first in a frame, once the input has been read.</summary>
    protected internal virtual void OnInput()
    {
    }

    /// <summary>Runs after the routines, with rigs and particles.</summary>
    protected internal virtual void OnAnimate(float deltaTime)
    {
    }

    /// <summary>Runs after the late updates.</summary>
    protected internal virtual void OnLayout()
    {
    }

    /// <summary>Runs at quit, after every object is gone.</summary>
    protected internal virtual void OnQuit()
    {
    }
}
